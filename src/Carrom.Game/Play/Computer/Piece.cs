namespace Carrom.Game.Play.Computer;

/// <summary>A coin, the queen or a puck, as the computer sees it.</summary>
public sealed class Piece(BallType type, Vector2 position)
{
    public BallType Type { get; } = type;

    public Vector2 Position { get; } = position;

    public bool IsInHole { get; init; }

    /// <summary>What the log calls it.</summary>
    public string Name { get; init; } = "";

    /// <summary>Whether it is a coin of a colour; every coin is of the colour none.</summary>
    public bool IsCoinOf(BallType colour) =>
        Type is BallType.White or BallType.Black && (colour == BallType.None || colour == Type);
}
