using Carrom.Engine.Drawing;
using SkiaSharp;

namespace Carrom.Framework.Ui.Pictures;

/// <summary>The built-in stand-in for a picture that has yet to arrive: hills under a sun, in quiet greys.</summary>
internal static class PlaceholderPicture
{
    private const int Size = 256;

    public static Sprite Sprite { get; } = Paint();

    private static Sprite Paint()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        using var hills = SKPath.ParseSvgPathData("M44 196 100 100 140 164 166 132 212 196Z");
        using var paint = new SKPaint { IsAntialias = true, Color = 0xFFDAD5CB };
        surface.Canvas.DrawRoundRect(0, 0, Size, Size, 28, 28, paint);
        paint.Color = 0xFFA8A194;
        surface.Canvas.DrawPath(hills, paint);
        surface.Canvas.DrawCircle(176, 82, 22, paint);
        return new Sprite("placeholder", surface.Snapshot(), new Vector2(Size));
    }
}
