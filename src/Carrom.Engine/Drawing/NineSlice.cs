using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>Stretches a sprite's picture over a rectangle while its border keeps its proportions.</summary>
internal static class NineSlice
{
    /// <param name="blitter">What draws.</param>
    /// <param name="canvas">Where to draw.</param>
    /// <param name="sprite">The sprite, for its size and its border.</param>
    /// <param name="picture">The sprite's picture at any resolution.</param>
    /// <param name="target">The rectangle to cover.</param>
    /// <param name="border">The border on the canvas.</param>
    /// <param name="dye">Without anti-aliasing, or the slices would show seams.</param>
    public static void DrawSliced(
        this Blitter blitter, SKCanvas canvas, Sprite sprite, SKImage picture, SKRect target, Edges border, in Dye dye)
    {
        var density = new Vector2(picture.Width, picture.Height) / sprite.Size;
        var cut = border == default ? default : sprite.Border;
        ReadOnlySpan<float> fromX = [0, cut.Left * density.X, picture.Width - (cut.Right * density.X), picture.Width];
        ReadOnlySpan<float> fromY = [0, cut.Top * density.Y, picture.Height - (cut.Bottom * density.Y), picture.Height];
        ReadOnlySpan<float> toX = [target.Left, target.Left + border.Left, target.Right - border.Right, target.Right];
        ReadOnlySpan<float> toY = [target.Top, target.Top + border.Top, target.Bottom - border.Bottom, target.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var to = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
                if (to is { Width: > 0, Height: > 0 })
                {
                    var from = new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);

                    // Filtering would smear the border's last pixel far along a stretched slice.
                    from.Inflate(
                        column == 1 ? -Inset(cut.Total.X, from.Width) : 0,
                        row == 1 ? -Inset(cut.Total.Y, from.Height) : 0);
                    blitter.Draw(canvas, picture, from, to, dye);
                }
            }
        }
    }

    private static float Inset(float border, float middle) => border > 0 ? MathF.Min(0.5f, middle / 4) : 0;
}
