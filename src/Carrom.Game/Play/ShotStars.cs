namespace Carrom.Game.Play;

/// <summary>What one shot of a stage earned, and where on the board its puck stopped.</summary>
public sealed record ShotStars(int Stars, Vector2 Where);
