using Carrom.Engine.Drawing;
using SkiaSharp;

namespace Carrom.Engine.Text;

/// <summary>The layers in which glyphs are drawn: a shadow, an outline over it, and the face on top.</summary>
internal readonly record struct TextInk(Color Face)
{
    public Color Outline { get; init; }

    public float OutlineWidth { get; init; }

    public Color Shadow { get; init; }

    /// <summary>With y downwards.</summary>
    public Vector2 ShadowOffset { get; init; }

    /// <summary>How far the layers reach beyond the glyphs.</summary>
    public Vector2 Reach => new Vector2(OutlineWidth) + (Shadow.A > 0 ? Vector2.Abs(ShadowOffset) : Vector2.Zero);

    /// <summary>Draws the layers; the face's alpha is the opacity of all of them together.</summary>
    /// <param name="pictures">Glyphs in colours of their own, which are drawn once, with the face, and cast no shadow.</param>
    public void Draw(SKCanvas canvas, SKTextBlob? glyphs, SKPath? finerFace, SKTextBlob? pictures, SKPaint paint)
    {
        var depth = Fade(canvas, Face.A, paint);
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeWidth = 2 * OutlineWidth;
        paint.Style = OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        Layer(Shadow, ShadowOffset);
        Layer(OutlineWidth > 0 ? Outline : Color.Clear, Vector2.Zero);
        paint.Style = SKPaintStyle.Fill;
        Layer(Face with { A = 1 }, Vector2.Zero, finerFace);
        if (pictures is not null)
        {
            paint.Color = SKColors.White;
            canvas.DrawText(pictures, 0, 0, paint);
        }

        canvas.RestoreToCount(depth);

        void Layer(Color color, Vector2 offset, SKPath? shape = null)
        {
            if (color.A <= 0 || (glyphs is null && shape is null))
            {
                return;
            }

            Fade(canvas, color.A, paint);
            paint.Color = (color with { A = 1 }).ToSkia();
            canvas.Translate(offset.X, offset.Y);
            if (shape is null)
            {
                canvas.DrawText(glyphs, 0, 0, paint);
            }
            else
            {
                canvas.DrawPath(shape, paint);
            }

            canvas.Restore();
        }
    }

    // Glyphs and their outlines overlap, and would show through each other if they were faded one by one.
    private static int Fade(SKCanvas canvas, float opacity, SKPaint paint)
    {
        paint.Color = Color.White.Fade(opacity).ToSkia();
        return opacity < 1 ? canvas.SaveLayer(paint) : canvas.Save();
    }
}
