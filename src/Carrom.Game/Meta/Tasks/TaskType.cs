namespace Carrom.Game.Meta.Tasks;

/// <summary>What a daily task counts, as the TaskInfo table numbers it.</summary>
public static class TaskType
{
    /// <summary>Finished matches against the computer.</summary>
    public const int Computer = 1;

    /// <summary>Finished two-player matches.</summary>
    public const int Friend = 2;

    public const int UseProp = 3;

    /// <summary>Hours of play.</summary>
    public const int Online = 4;
}
