using System.Text.Json.Serialization;

namespace Carrom.Game.Play.Stages;

/// <summary>One node of a stage's layout, as it is stored: a piece or the target.</summary>
public sealed class MapStageBallConfig
{
    /// <summary>A <see cref="MapEditorBallType"/>.</summary>
    public int t;
    public float x;
    public float y;

    // The scales of a target's outer, middle and inner circle.
    public float s1;
    public float s2;
    public float s3;

    // The radii of the editor's marker. The game does not read them.
    public float r1;
    public float r2;
    public float r3;

    [JsonIgnore]
    public Vector2 Position => new(x, y);

    /// <summary>None for the target.</summary>
    [JsonIgnore]
    public BallType Piece => PieceOf(t);

    public static BallType PieceOf(int kind) => (MapEditorBallType)kind switch
    {
        MapEditorBallType.Cue => BallType.Cue,
        MapEditorBallType.White => BallType.White,
        MapEditorBallType.Black => BallType.Black,
        MapEditorBallType.Red => BallType.Red,
        MapEditorBallType.Gold => BallType.Gold,
        _ => BallType.None,
    };
}
