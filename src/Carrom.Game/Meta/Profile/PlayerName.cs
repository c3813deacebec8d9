namespace Carrom.Game.Meta.Profile;

/// <summary>What holds for the names that players type.</summary>
public static class PlayerName
{
    public const int MaxLength = 12;

    /// <summary>The name without the spaces around it; none if it is blank.</summary>
    public static string? From(string typed) => string.IsNullOrWhiteSpace(typed) ? null : typed.Trim();
}
