namespace Carrom.Game.Forms;

/// <summary>The UI groups, by the names that the UIFormInfo table uses.</summary>
public static class FormGroups
{
    /// <summary>The home and match screens.</summary>
    public const string Main = "Main";

    /// <summary>The top bar alone.</summary>
    public const string Bar = "Bar";

    /// <summary>Pop-ups, results and the stage map.</summary>
    public const string Top = "Top";

    /// <summary>What may lie over a pop-up: the confirm dialog and flying coins.</summary>
    public const string Second = "Second";

    /// <summary>The toast, one at a time.</summary>
    public const string Third = "Third";

    public static IReadOnlyList<(string Name, int Depth)> All { get; } = [(Main, 0), (Bar, 0), (Top, 1), (Second, 2), (Third, 3)];
}
