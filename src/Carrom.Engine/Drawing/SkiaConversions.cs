using Carrom.Engine.Scene;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>Our geometry in Skia's terms.</summary>
public static class SkiaConversions
{
    /// <summary>A box whose y axis already points down, as a box of pixels does.</summary>
    public static SKRect ToSkia(this Box box) => new(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y);

    /// <summary>A box of a node's own space, for a canvas that <see cref="Painter.UseLocalSpace"/> has set up.</summary>
    public static SKRect ToSkiaFlipped(this Box box) => new(box.Min.X, -box.Max.Y, box.Max.X, -box.Min.Y);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
