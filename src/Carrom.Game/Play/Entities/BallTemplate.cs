using Carrom.Engine.Animation;
using Carrom.Engine.Drawing;
using Carrom.Engine.Physics;
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Play.Entities.TableKit;

namespace Carrom.Game.Play.Entities;

/// <summary>A piece at scale 1, with its shadow and its markers.</summary>
internal static class BallTemplate
{
    public const string ScanClip = "animation";

    private const float Width = 2 * TableMeasures.PieceRadius;

    // The markers are drawn with room around the piece.
    private const float RingWidth = Width * 160 / 128;
    private const float GlowWidth = Width * 200 / 128;

    public static Node Build() => Decal("Ball", null, Width)
        .With(
            Decal("Shadow", Sprites.PieceShadow, RingWidth),
            new Node("Trail").Ordered(-2).Having(new Trail
            {
                Width = 1.8f * TableMeasures.StrikerRadius,
                Lifetime = 0.16f,
                Color = Color.FromHex(0x3FD6C6, 0.6f),
            }),
            Decal("Tips", Sprites.HintGlow, GlowWidth).Ordered(1),
            Kit.Group("Scan", Decal("Ring", Sprites.ScanRing, RingWidth)).Ordered(1).Having(new ClipPlayer(Scan())),
            Decal("Aim", Sprites.AimRing, RingWidth * 0.72f).Ordered(-1),
            Decal("Overlap", Sprites.Overlap, RingWidth))
        .Having(new Body { Radius = TableMeasures.PieceRadius })
        .Having(new BallLogic());

    /// <summary>A ring closes on the coin, holds and fades; then the board is left in peace until the next round.</summary>
    private static Clip Scan() => new Clip(ScanClip)
        .Scale("Ring", (0, 1.5f), (0.35f, 1, Ease.OutCubic), (1.3f, 1), (1.8f, 1.2f, Ease.InQuad))
        .Fade("Ring", (0, 0), (0.25f, 1), (1.3f, 1), (1.8f, 0))
        .Show("Ring", until: 1.8f)
        .Lasting(GameManager.ScanTime);
}
