using System.Text.Json;
using Carrom.Framework.Core.Records;

namespace Carrom.Game.Play.Stages;

/// <summary>A stage's layout, as the StageInfo table holds it.</summary>
public sealed class StageBalls
{
    public List<MapStageBallConfig> Nodes = [];

    private IEnumerable<MapStageBallConfig> Pieces => Nodes.Where(node => node.Piece != BallType.None);

    /// <summary>A text that is no layout gives an empty one, which <see cref="FindFault"/> turns down.</summary>
    public static StageBalls Parse(string json)
    {
        try
        {
            return JsonFormat.Mapper.Read<StageBalls>(json) is { } layout && layout.Nodes.TrueForAll(node => node is not null)
                ? layout
                : new StageBalls();
        }
        catch (JsonException)
        {
            return new StageBalls();
        }
    }

    /// <summary>The first node of a kind of piece, or with <see cref="BallType.None"/> the target.</summary>
    public MapStageBallConfig? Find(BallType piece) => Nodes.Find(node => node.Piece == piece);

    /// <summary>Why the layout cannot be played, or null if it can.</summary>
    public string? FindFault() =>
        Count(BallType.Cue) != 1 ? "it needs exactly one striker"
        : Count(BallType.None) != 1 ? "it needs exactly one target"
        : !Enum.IsDefined((MapEditorBallType)Find(BallType.None)!.t) ? "its target is of no known kind"
        : Count(BallType.Gold) == 0 ? "it needs a puck"
        : !Nodes.TrueForAll(IsOnBoard) ? "a piece or the target lies off the board"
        : Pieces.Any(one => Pieces.Any(other => Overlap(one, other))) ? "two pieces overlap"
        : null;

    /// <summary>0 for the target.</summary>
    public static float RadiusOf(MapStageBallConfig node) => node.Piece switch
    {
        BallType.None => 0,
        BallType.Cue => TableMeasures.StrikerRadius,
        _ => TableMeasures.CoinRadius,
    };

    private static bool IsOnBoard(MapStageBallConfig node) =>
        MathF.Max(MathF.Abs(node.x), MathF.Abs(node.y)) + RadiusOf(node) <= TableMeasures.CushionFace;

    private static bool Overlap(MapStageBallConfig one, MapStageBallConfig other) =>
        one != other && Vector2.Distance(one.Position, other.Position) < RadiusOf(one) + RadiusOf(other);

    private int Count(BallType piece) => Nodes.Count(node => node.Piece == piece);
}
