/*
 * Builds confetti as an emitter node that fires whenever it becomes visible, so a form only has to
 * show the node and never starts the burst itself.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;

namespace Carrom.Game.Look;

// What celebrates.
public static partial class Kit
{
    /// <summary>
    /// Shared by each node that Confetti builds, so a change here alters them all.
    /// </summary>
    private static readonly ParticleEffect ConfettiBurst = new()
    {
        Burst = 70,
        Lifetime = (2.2f, 3.4f),
        Radius = (40, 160),
        Speed = (500, 1500),
        Spread = 200,
        Gravity = new Vector2(0, -700),
        Drag = 2.2f,
        Size = (24, 42),
        Rotation = (0, 360),
        Spin = (-320, 320),
        Colors = [Palette.Brass, Palette.Marigold, Palette.Red, Palette.Green, Palette.Cream],
        FadeOut = 0.25f,
    };

    /// <summary>Bursts each time it is shown.</summary>
    public static Node Confetti(string name) =>
        Emitter(name, Sprites.Confetti, ConfettiBurst).Set<ParticleEmitter>(emitter => emitter.PlaysWhenShown = true);
}
