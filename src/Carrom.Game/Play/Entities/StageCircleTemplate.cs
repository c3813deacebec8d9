/*
 * Builds the node tree that StageCircleLogic drives: three rings, a hole with its pocket sparkle,
 * and three celebrations. Widths are twice the radii in StageTarget, so the scales of a layout
 * apply to the picture as they stand. Both the rings and the hole are built here, and
 * StageCircleLogic later picks which of the inner ones shows.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using Carrom.Game.Play.Stages;
using static Carrom.Game.Play.Entities.TableKit;

namespace Carrom.Game.Play.Entities;

/// <summary>A stage's target at scale 1, with a celebration for each number of stars.</summary>
internal static class StageCircleTemplate
{
    /// <summary>The hole's brass rim lies outside what pockets a piece.</summary>
    private const float HoleWidth = 2 * StageTarget.HoleRadius * 64 / 58;

    private static readonly ParticleEffect Flash =
        new() { Burst = 1, Lifetime = 0.6f, Size = 2, EndScale = 2.2f, FadeOut = 0.9f };

    /// <summary>
    /// Sets no count, size or colours; each use adds them in a with expression, which works on a
    /// copy and leaves this shared one unchanged.
    /// </summary>
    private static readonly ParticleEffect Burst = new()
    {
        Lifetime = (0.8f, 1.3f),
        Radius = (0.1f, 0.5f),
        Speed = (1.5f, 5),
        Drag = 2.6f,
        Gravity = new Vector2(0, -1.2f),
        Rotation = (0, 360),
        Spin = (-260, 260),
        EndScale = 0.5f,
    };

    /// <summary>
    /// A child's order counts from its parent's, so the sparkle under the hole takes the difference
    /// to end up at TableOrder.Effect.
    /// </summary>
    public static Node Build() => Kit.Group(
            "StageCircle",
            Decal("Circle1", Sprites.TargetOuter, 2 * StageTarget.OuterRadius).Ordered(TableOrder.Target),
            Decal("Circle2", Sprites.TargetMiddle, 2 * StageTarget.MiddleRadius).Ordered(TableOrder.Target),
            Decal("Circle3", Sprites.TargetInner, 2 * StageTarget.EndPointRadius).Ordered(TableOrder.Target),
            Decal("Hole", Sprites.TargetPocket, HoleWidth).Ordered(TableOrder.Target)
                .With(PocketSparkle().Ordered(TableOrder.Effect - TableOrder.Target)),
            Celebration("eff_CommonStar", stars: 6, Palette.Cream),
            Celebration("eff_CommonStarRed", stars: 12, Palette.Marigold),
            Celebration("eff_PerfectStar", stars: 20, Palette.Brass).With(Particles("Confetti", Sprites.Confetti, Burst with
            {
                Burst = 40,
                Speed = (2.5f, 7),
                Size = (0.1f, 0.17f),
                EndScale = 1,
                Colors = [Palette.Red, Palette.Green, Palette.Teal, Palette.Marigold],
            })))
        .Having(new StageCircleLogic());

    /// <summary>
    /// The root holds the single flash and bears the name that StageCircleLogic looks up. The count
    /// applies to stars and sparks alike: 6 gives 6 of each, and the perfect one has 20 of each
    /// plus 40 pieces of confetti.
    /// </summary>
    private static Node Celebration(string name, int stars, Color light) => Particles(name, Sprites.Glow, Flash)
        .Tinted(light)
        .With(
            Particles("Star01", Sprites.Star, Burst with { Burst = stars, Size = (0.28f, 0.55f) }),
            Particles("Star02", Sprites.Spark, Burst with { Burst = stars, Size = (0.2f, 0.4f), Colors = [Color.White, light] }))
        .Ordered(TableOrder.Effect);
}
