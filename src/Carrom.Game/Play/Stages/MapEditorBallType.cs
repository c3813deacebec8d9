namespace Carrom.Game.Play.Stages;

/// <summary>The kinds of node in a stage's layout, by the numbers that are stored.</summary>
public enum MapEditorBallType
{
    Cue = 0,
    White = 1,
    Black = 2,
    Red = 3,
    Gold = 4,

    /// <summary>A target with a pocket in its middle.</summary>
    Hole = 5,

    /// <summary>A target with a circle to come to rest on.</summary>
    EndPoint = 6,
}
