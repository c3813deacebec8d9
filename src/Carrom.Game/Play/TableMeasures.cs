using System.Collections.Immutable;
using Carrom.Engine.Scene;

namespace Carrom.Game.Play;

/// <summary>Where things lie on the board and how large they are, in world units from its centre, with y up.</summary>
public static class TableMeasures
{
    /// <summary>With the frame.</summary>
    public const float BoardWidth = 7.3125f;

    /// <summary>The distance from the centre to each cushion's inner face.</summary>
    public const float CushionFace = 3.3f;

    /// <summary>The distance from the centre to each baseline.</summary>
    public const float Baseline = 2.4f;

    /// <summary>How far the striker may stand to either side of its baseline's middle.</summary>
    public const float BaselineReach = 2.2f;

    public const float PocketRadius = 0.34f;

    /// <summary>The share of the closing speed that survives an impact, between pieces and at a cushion alike.</summary>
    public const float Restitution = 0.9f;

    /// <summary>A piece's radius at scale 1.</summary>
    public const float PieceRadius = 0.46f;

    public const float StrikerScale = 0.6f;
    public const float CoinScale = 0.46f;
    public const float StrikerRadius = PieceRadius * StrikerScale;
    public const float CoinRadius = PieceRadius * CoinScale;

    /// <summary>The distance between the centres of a striker and a coin that touch.</summary>
    public const float StrikerClearance = StrikerRadius + CoinRadius;

    /// <summary>The distance between the centres of two coins that touch.</summary>
    public const float CoinClearance = 2 * CoinRadius;

    private const float CushionThickness = 1f;
    private const float CushionLength = 2 * (CushionFace + CushionThickness);
    private const float PocketOffset = 2.96f;

    /// <summary>The distance between neighbours in the rack: a hair more than a coin's width.</summary>
    private const float RackPitch = 0.43f;

    private static readonly float SecondRingRadius = MathF.Sqrt(3) * RackPitch;

    /// <summary>The direction from the centre to each cushion: left, top, right, bottom.</summary>
    public static ImmutableArray<Vector2> CushionSides { get; } = [new(-1, 0), new(0, 1), new(1, 0), new(0, -1)];

    /// <summary>The pockets' centres, clockwise from the upper left.</summary>
    public static ImmutableArray<Vector2> Pockets { get; } =
    [
        new(-PocketOffset, PocketOffset),
        new(PocketOffset, PocketOffset),
        new(PocketOffset, -PocketOffset),
        new(-PocketOffset, -PocketOffset),
    ];

    /// <summary>The rack with six coins a colour; the queen's spot comes first.</summary>
    public static ImmutableArray<Vector2> SixCoinSpots { get; } =
        Rack(outerCount: 6, i => Polar(SecondRingRadius, 120 + (60 * i)));

    /// <summary>The rack with nine coins a colour; the queen's spot comes first.</summary>
    public static ImmutableArray<Vector2> NineCoinSpots { get; } =
        Rack(outerCount: 12, i => Polar(i % 2 == 0 ? SecondRingRadius : 2 * RackPitch, 120 + (30 * i)));

    /// <summary>A cushion runs past both corners, so that the frame has no gap.</summary>
    public static Vector2 CushionSize(Vector2 side) =>
        side.X == 0 ? new Vector2(CushionLength, CushionThickness) : new Vector2(CushionThickness, CushionLength);

    /// <summary>The middle of a cushion's inner face, as fractions of its size.</summary>
    public static Vector2 CushionPivot(Vector2 side) => (Vector2.One - side) / 2;

    /// <summary>The middle of a cushion's inner face, on the board.</summary>
    public static Vector2 CushionPosition(Vector2 side) => side * CushionFace;

    public static Box CushionBounds(Vector2 side)
    {
        var (position, pivot, size) = (CushionPosition(side), CushionPivot(side), CushionSize(side));
        return new Box(position - (pivot * size), position + ((Vector2.One - pivot) * size));
    }

    private static ImmutableArray<Vector2> Rack(int outerCount, Func<int, Vector2> outerSpot) =>
    [
        Vector2.Zero,
        .. Enumerable.Range(0, 6).Select(i => Polar(RackPitch, 90 + (60 * i))),
        .. Enumerable.Range(0, outerCount).Select(outerSpot),
    ];

    private static Vector2 Polar(float radius, float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return radius * new Vector2(cos, sin);
    }
}
