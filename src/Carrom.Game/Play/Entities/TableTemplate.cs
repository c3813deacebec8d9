using Carrom.Engine.Drawing;
using Carrom.Engine.Physics;
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;
using static Carrom.Game.Play.Entities.TableKit;

namespace Carrom.Game.Play.Entities;

/// <summary>The board with its pockets, cushions and spots, and the aiming aids that are drawn on it.</summary>
internal static class TableTemplate
{
    public const float ArrowWidth = 0.3f;

    /// <summary>At full strength, where its tip meets the gauge's rim.</summary>
    public const float ArrowLength = 1.35f;

    /// <summary>From the striker's middle. The arrow's foot is hidden, and its head shows at even the softest pull.</summary>
    public const float ArrowStart = 0.22f;

    /// <summary>One unit of the board's picture.</summary>
    private const float ArtUnit = TableMeasures.BoardWidth / Metrics.CanvasWidth;

    private const float ArrowArtWidth = 44;
    private const float DotPitch = 0.22f;

    /// <summary>The tutorial's coin waits where a fair shot from anywhere on the baseline pockets it.</summary>
    private static readonly Vector2 GuideBallPos = new(2.7f, 2.35f);

    /// <summary>The middles of the four baselines, anticlockwise from the near one.</summary>
    private static readonly Vector2[] BaselineSides = [-Vector2.UnitY, Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX];

    public static Node Build() => Group(
            "Table",
            Picture("Shadow", Sprites.BoardShadow, 1280 * ArtUnit).At(8 * ArtUnit, -22 * ArtUnit).Ordered(TableOrder.Board),
            Picture("Square", Sprites.MatchBoard, TableMeasures.BoardWidth).Ordered(TableOrder.Board),
            Group("Hole", TableMeasures.Pockets.Select(Pocket)),
            Group("Wall", TableMeasures.CushionSides.Select(Wall)),
            Spots("CueBallLocate", BaselineSides.Select(side => side * TableMeasures.Baseline)),
            Group("BallLocate", Spots("SixBall", TableMeasures.SixCoinSpots), Spots("NineBall", TableMeasures.NineCoinSpots)),
            new Node("GuideBallPos").At(GuideBallPos),
            Group("DotNode").Ordered(TableOrder.GuideLine),
            Decal("TempDot", Sprites.GuideDot, 0.14f).Hidden(),
            Decal("DotBall", Sprites.GuideRing, 2 * TableMeasures.StrikerRadius).Ordered(TableOrder.GuideLine),
            Gauge(),
            Arrow(),
            Decal("SubBall", Sprites.GhostStriker, 2 * TableMeasures.StrikerRadius).Ordered(TableOrder.Aim),
            Decal("SubPoint", Sprites.ContactMarker, 1.15f).Ordered(TableOrder.Aim))
        .Having(new TableLogic());

    private static Node Spots(string name, IEnumerable<Vector2> spots) =>
        Group(name, spots.Select((spot, index) => new Node($"Spot{index}").At(spot)));

    private static Node Pocket(Vector2 center, int index) =>
        Group($"Hole{index}", PocketSparkle().Ordered(TableOrder.Effect)).At(center).Sensing(TableMeasures.PocketRadius);

    private static Node Wall(Vector2 side, int index) => new Node($"Wall{index}")
    {
        Pivot = TableMeasures.CushionPivot(side),
        Size = TableMeasures.CushionSize(side),
        Position = TableMeasures.CushionPosition(side),
    }.Having(new Cushion());

    /// <summary>The dots go on from the arrow's tip, and the tutorial's hand pulls back, stopping short of the slider.</summary>
    private static Node Gauge()
    {
        var dots = Enumerable.Range(1, (int)(GameManager.SubLineDetectLengthByProp / DotPitch))
            .Select(index => Decal("Dot", Sprites.AimDot, 0.105f).At(0, ArrowStart + ((index - 0.4f) * DotPitch)));
        var hand = Decal("GuideHand", Sprites.Hand, (0.64f, 0.8f)).At(0, -0.65f).Ordered(TableOrder.Effect).Hidden();
        hand.Pivot = Anchor.Top;
        return Group(
            "AimBg",
            Decal("Disc", Sprites.AimGauge, 2 * (ArrowStart + ArrowLength)).Ordered(TableOrder.Gauge),
            Group("AimPoint", dots).At(0, ArrowLength).Ordered(TableOrder.Aim),
            hand);
    }

    private static Node Arrow()
    {
        var arrow = Decal("AimArrow", Sprites.AimArrow, (ArrowWidth, ArrowLength)).Ordered(TableOrder.Aim);
        arrow.Pivot = Anchor.Bottom;
        return arrow.Tinted(Palette.Marigold).Set<Image>(image => image.BorderScale = ArrowWidth / ArrowArtWidth);
    }
}
