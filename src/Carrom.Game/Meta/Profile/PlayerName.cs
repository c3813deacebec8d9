using Carrom.Game.Data;
using Carrom.Game.Data.Saves;

namespace Carrom.Game.Meta.Profile;

/// <summary>What holds for the names that players type, and for those that the game gives before they do.</summary>
public static class PlayerName
{
    public const int MaxLength = 12;

    /// <summary>The side that the computer plays.</summary>
    public const string Computer = "Computer";

    // Saved files and matches keep these in English; the player reads them in the present language.
    private static readonly (string Name, string Key)[] Defaults =
    [
        (UserData.DefaultName, "PlayerName.Player"),
        (UserData.DefaultPlayerName1, "PlayerName.Player1"),
        (UserData.DefaultPlayerName2, "PlayerName.Player2"),
        (Computer, "PlayerName.Computer"),
    ];

    /// <summary>The name without the spaces around it; none if it is blank.</summary>
    public static string? From(string typed) => string.IsNullOrWhiteSpace(typed) ? null : typed.Trim();

    /// <summary>The name as the player reads it: one of the game's own in the present language, any other as it is.</summary>
    public static string Shown(string name) =>
        Array.Find(Defaults, entry => entry.Name == name) is { Key: { } key } ? Texts.Get(key) : name;

    /// <summary>The name to keep for what the player left in a field, in which a default name showed translated.</summary>
    public static string Stored(string shown) =>
        Array.Find(Defaults, entry => Texts.Get(entry.Key) == shown) is { Name: { } name } ? name : shown;
}
