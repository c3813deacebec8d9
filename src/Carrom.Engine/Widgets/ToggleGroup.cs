namespace Carrom.Engine.Widgets;

/// <summary>Shared by toggles of which only one is on: turning one on first turns the others off.</summary>
public sealed class ToggleGroup
{
    internal List<Toggle> Members { get; } = [];
}
