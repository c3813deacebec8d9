using Carrom.Engine.Scene;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>A named picture with the size it was designed for.</summary>
/// <param name="name">What the picture is called in its atlas.</param>
/// <param name="pixels">The picture alone, without its atlas neighbours.</param>
/// <param name="size">The native size in canvas units, whatever the density of the pixels.</param>
/// <param name="border">The nine-slice border in canvas units, which keeps its size when the picture is stretched.</param>
public sealed class Sprite(string name, SKImage pixels, Vector2 size, Edges border = default)
{
    public string Name { get; } = name;

    public SKImage Pixels { get; } = pixels;

    public Vector2 Size { get; } = size;

    public Edges Border { get; } = border;

    /// <summary>The point to hold it by, as fractions, for whoever gives it a node.</summary>
    public Vector2 Pivot { get; init; } = Anchor.Center;

    /// <summary>Decodes a picture file into a sprite of one canvas unit a pixel. Any thread may call this.</summary>
    /// <param name="maxSide">
    /// The most pixels a side that are taken. The size that the file declares is judged before any pixel is decoded.
    /// </param>
    /// <exception cref="InvalidDataException">The bytes are not a picture, or it is larger than that.</exception>
    public static Sprite Read(string name, ReadOnlySpan<byte> file, int maxSide = int.MaxValue)
    {
        using var bytes = SKData.CreateCopy(file);
        var picture = SpriteAtlas.Decode(bytes, maxSide) ?? throw new InvalidDataException($"The picture '{name}' is damaged.");
        return new Sprite(name, picture, new Vector2(picture.Width, picture.Height));
    }
}
