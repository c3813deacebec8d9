using Carrom.Engine.Drawing;
using SkiaSharp;

namespace Carrom.Content.Art;

/// <summary>Lays sprites out in labelled rows, on the backdrop's teal and again on the panels' cream.</summary>
internal static class ContactSheet
{
    private const int PageWidth = 1000;
    private const float Gap = 16;
    private const float LabelSize = 15;
    private const float LargestSide = 460;

    public static readonly SKColor Teal = new(0x0F, 0x4C, 0x4A);
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xDC);

    public static SKImage Draw(IEnumerable<Sprite> sprites, SKTypeface typeface)
    {
        using var font = new SKFont(typeface, LabelSize);
        Cell[] cells = [.. Arrange(sprites, font)];
        var height = (int)(cells.Max(cell => cell.Box.Bottom) + LabelSize + Gap);
        using var surface = SKSurface.Create(new SKImageInfo(2 * PageWidth, height));
        DrawPage(surface.Canvas, cells, font, paper: Teal, ink: Cream);
        surface.Canvas.Translate(PageWidth, 0);
        DrawPage(surface.Canvas, cells, font, paper: Cream, ink: Teal);
        return surface.Snapshot();
    }

    private static IEnumerable<Cell> Arrange(IEnumerable<Sprite> sprites, SKFont font)
    {
        var (x, y, rowHeight) = (Gap, Gap, 0f);
        foreach (var sprite in sprites.OrderBy(sprite => sprite.Size.Y))
        {
            var label = $"{sprite.Name} {sprite.Size.X}x{sprite.Size.Y}";
            var size = sprite.Size * Math.Min(1, LargestSide / Math.Max(sprite.Size.X, sprite.Size.Y));
            var width = MathF.Ceiling(Math.Max(size.X, font.MeasureText(label))) + Gap;
            if (x + width > PageWidth)
            {
                (x, y, rowHeight) = (Gap, y + rowHeight + LabelSize + Gap, 0);
            }

            yield return new Cell(sprite, label, SKRect.Create(x, y, size.X, size.Y));
            x += width;
            rowHeight = Math.Max(rowHeight, size.Y);
        }
    }

    private static void DrawPage(SKCanvas canvas, Cell[] cells, SKFont font, SKColor paper, SKColor ink)
    {
        using var paint = new SKPaint { Color = paper };
        canvas.DrawRect(0, 0, PageWidth, canvas.DeviceClipBounds.Height, paint);
        paint.Color = ink;
        foreach (var (sprite, label, box) in cells)
        {
            canvas.DrawImage(sprite.Pixels, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText(label, box.Left, box.Bottom + LabelSize, SKTextAlign.Left, font, paint);
        }
    }

    private sealed record Cell(Sprite Sprite, string Label, SKRect Box);
}
