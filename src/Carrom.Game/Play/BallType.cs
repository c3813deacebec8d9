namespace Carrom.Game.Play;

/// <summary>The kinds of piece.</summary>
public enum BallType
{
    None = 0,

    /// <summary>A striker.</summary>
    Cue = 1,

    /// <summary>The queen.</summary>
    Red = 2,
    White = 3,
    Black = 4,

    /// <summary>The puck of a stage.</summary>
    Gold = 5,
}
