namespace Carrom.Game.Data;

/// <summary>The two ways in which a retry is offered after a lost stage.</summary>
public static class StageABTest
{
    /// <summary>A retry for coins.</summary>
    public const int A = 1;

    /// <summary>Only the day's free retry.</summary>
    public const int B = 0;
}
