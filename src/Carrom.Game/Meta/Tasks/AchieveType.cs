namespace Carrom.Game.Meta.Tasks;

/// <summary>What an achievement counts, as the AchieveInfo table numbers it.</summary>
public static class AchieveType
{
    public const int None = 1;
}
