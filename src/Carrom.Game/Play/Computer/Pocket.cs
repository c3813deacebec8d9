namespace Carrom.Game.Play.Computer;

/// <summary>A pocket's centre, and what the log calls it.</summary>
public readonly record struct Pocket(Vector2 Position, string Name = "");
