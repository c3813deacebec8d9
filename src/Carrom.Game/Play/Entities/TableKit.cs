/*
 * Builds the pictures and particle emitters that the table's templates are put together from, and
 * adds short extension methods for chaining onto a node. PocketSparkle joins two emitters made by
 * Particles, one under the other.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Physics;
using Carrom.Engine.Scene;
using Carrom.Framework.Ui;
using Carrom.Game.Look;

namespace Carrom.Game.Play.Entities;

/// <summary>The parts that the templates of the table have in common, in world units.</summary>
internal static class TableKit
{
    /// <summary>
    /// Both names the node in PocketSparkle and finds it again in StageCircleLogic, so the two
    /// cannot drift apart.
    /// </summary>
    public const string PocketSparkleName = "eff_jinqiu";

    private static readonly ParticleEffect PocketFlash =
        new() { Burst = 1, Lifetime = 0.4f, Size = 1.1f, EndScale = 2, FadeOut = 0.9f };

    private static readonly ParticleEffect PocketSparks = new()
    {
        Burst = 16,
        Lifetime = (0.45f, 0.8f),
        Radius = (0.15f, 0.3f),
        Speed = (1.2f, 3.2f),
        Drag = 4,
        Size = (0.18f, 0.38f),
        EndScale = 0.3f,
        Spin = (-180, 180),
        Colors = [Color.White, Palette.Brass, Palette.Marigold],
    };

    /// <summary>A round or square picture, which may glide between pixels.</summary>
    public static Node Decal(string name, string? sprite, float width) => Decal(name, sprite, (width, width));

    /// <summary>
    /// Stretching makes the picture fill the given size whatever its own proportions. The sprite
    /// may be null, as for a piece, whose picture is set when it is refreshed for a match.
    /// </summary>
    public static Node Decal(string name, string? sprite, (float Width, float Height) size) =>
        Kit.Picture(name, sprite, size).Set<Image>(image => (image.Fit, image.SnapsToPixels) = (ImageFit.Stretch, false));

    public static Node Sensing(this Node node, float radius) => node.Having(new Sensor { Radius = radius });

    public static Node At(this Node node, Vector2 position) => node.At(position.X, position.Y);

    /// <summary>
    /// Expects the sprite as atlas, slash, name. The split is at the first slash, so "a/b/c" looks
    /// for "b/c" in atlas "a"; a text without a slash throws, as the index is then -1.
    /// </summary>
    public static Node Particles(string name, string sprite, ParticleEffect effect)
    {
        var emitter = new ParticleEmitter(effect);
        var slash = sprite.IndexOf('/');
        // The sprite is set in a callback, so the emitter has its picture only once the atlas is
        // handed over.
        UIUtils.ReplaceAtlas(sprite[..slash], atlas => emitter.Sprite = atlas.Find(sprite[(slash + 1)..]));
        return new Node(name).Having(emitter);
    }

    /// <summary>The flash and the sparks of a piece going down.</summary>
    public static Node PocketSparkle() => Particles(PocketSparkleName, Sprites.Glow, PocketFlash)
        .Tinted(Palette.Brass)
        .With(Particles("Sparks", Sprites.Spark, PocketSparks));
}
