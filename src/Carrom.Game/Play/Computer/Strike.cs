namespace Carrom.Game.Play.Computer;

/// <summary>What a collision has to do: send a resting piece off along a run, at a speed.</summary>
public readonly record struct Strike(Piece Piece, Vector2 Run, float Speed);
