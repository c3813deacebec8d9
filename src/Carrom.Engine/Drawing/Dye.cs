using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>What is done to a picture's colours on their way to the canvas.</summary>
/// <param name="Tint">Multiplies the picture, and fades it by its alpha.</param>
/// <param name="Brightness">White added to the picture, from 0 to 1.</param>
/// <param name="Paint">The same in Skia's terms. Its anti-aliasing asks for soft edges.</param>
internal readonly record struct Dye(Color Tint, float Brightness, SKPaint? Paint)
{
    public static Dye None => new(Color.White, 0, null);
}
