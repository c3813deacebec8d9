/*
 * Carries straight-alpha colours as floats through tinting, mixing and fading, and turns them into
 * Skia's bytes at the end. The arithmetic doesn't clamp, so a channel may leave 0 to 1 until
 * ToSkia limits it.
 */
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color operator *(Color left, Color right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    /// <summary>From a number written as 0xRRGGBB.</summary>
    public static Color FromHex(int rgb, float alpha = 1) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    public Color Fade(float opacity) => this with { A = A * opacity };

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamps first, then adds a half so that the cast, which truncates, rounds to the nearest: 0.5
    /// gives 127.5 + 0.5 = 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);
}
