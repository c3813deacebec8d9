using System.Collections.Immutable;

namespace Carrom.Game.Play;

/// <summary>Where things lie on the board and how large they are, in world units from its centre, with y up.</summary>
public static class TableMeasures
{
    /// <summary>The distance from the centre to each cushion's inner face.</summary>
    public const float CushionFace = 3.3f;

    public const float CushionThickness = 1f;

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

    /// <summary>The centre and size of the cushion on a side. It runs past both corners, so that the frame has no gap.</summary>
    public static (Vector2 Centre, Vector2 Size) CushionBox(Vector2 side)
    {
        const float length = 2 * (CushionFace + CushionThickness);
        var size = side.X == 0 ? new Vector2(length, CushionThickness) : new Vector2(CushionThickness, length);
        return (side * (CushionFace + (CushionThickness / 2)), size);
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
