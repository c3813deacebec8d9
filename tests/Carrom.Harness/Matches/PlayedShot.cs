namespace Carrom.Harness.Matches;

/// <summary>One shot of a match: who played it, from where, and whether a piece that counts for that side fell.</summary>
public readonly record struct PlayedShot(int Side, Vector2 Start, bool Potted);
