namespace Carrom.Game.Screens.Match;

/// <summary>What the leave dialog is opened with: the analytics event of its showing, if any.</summary>
public sealed record QuitGameFormData(string? StatKey);
