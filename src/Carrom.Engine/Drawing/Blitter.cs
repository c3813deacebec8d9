using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>
/// Draws pictures on a canvas. In software it scales, turns and tints them itself, many times faster than Skia.
/// </summary>
/// <remarks>Skia keeps the rest: mere copies, GL, shaped clips, and processors without AVX2.</remarks>
/// <param name="bands">The threads that share the rows of a large picture, if any do.</param>
internal sealed unsafe class Blitter(RowBands? bands = null) : IDisposable
{
    private readonly SKPixmap _source = new();
    private readonly SKPixmap _target = new();
    private readonly QuarterTurns _quarters = new(bands);
    private ColumnStep[] _columns = [];

    /// <summary>Pixels still to be laid on a canvas before anything else is drawn there, where, and how many bytes.</summary>
    private (nint Pixels, nint Onto, long Bytes) _under;

    /// <summary>
    /// Has the next picture drawn over all of a canvas's pixels lay others under it in the same pass, which spares a
    /// pass over the whole window; any other drawing there lays them first.
    /// </summary>
    public void LayUnderNext(nint pixels, nint onto, long bytes) => _under = (pixels, onto, bytes);

    /// <summary>Lays what <see cref="LayUnderNext"/> gave, if no drawing has yet.</summary>
    public void LayUnder()
    {
        if (_under.Pixels != 0)
        {
            RowBands.Copy(bands, (byte*)_under.Pixels, (byte*)_under.Onto, _under.Bytes);
            _under = default;
        }
    }

    /// <summary>Stretches a part of a picture over a rectangle, under the canvas's matrix and clip.</summary>
    public void Draw(SKCanvas canvas, SKImage picture, SKRect from, SKRect to, in Dye dye)
    {
        if (IsMereCopy(canvas, from, to, dye) || !TryDraw(canvas, picture, from, to, dye))
        {
            LayUnder();
            canvas.DrawImage(picture, from, to, Painter.Smooth, dye.Paint);
        }
    }

    /// <summary>Lays a picture over pixels that it meets exactly, blending as our own drawing does, not as Skia's.</summary>
    public void Lay(SKCanvas canvas, SKImage picture, SKRect to)
    {
        var all = SKRect.Create(picture.Width, picture.Height);
        if (!TryDraw(canvas, picture, all, to, Dye.None))
        {
            LayUnder();
            canvas.DrawImage(picture, all, to, Painter.Smooth);
        }
    }

    public void Dispose()
    {
        _source.Dispose();
        _target.Dispose();
        _quarters.Dispose();
    }

    private static bool IsMereCopy(SKCanvas canvas, SKRect from, SKRect to, in Dye dye) =>
        dye.Tint == Color.White && dye.Brightness == 0 && from.Size == to.Size && canvas.TotalMatrix.IsIdentity;

    private static bool IsPlain(SKPixmap pixels) =>
        pixels is { ColorType: SKColorType.Bgra8888, AlphaType: not SKAlphaType.Unpremul, Width: > 1 };

    private static Matrix3x2 ToPixels(SKRect from, SKRect to, SKMatrix canvas) =>
        Matrix3x2.CreateTranslation(-from.Left, -from.Top)
        * new Matrix3x2(to.Width / from.Width, 0, 0, to.Height / from.Height, to.Left, to.Top)
        * new Matrix3x2(canvas.ScaleX, canvas.SkewY, canvas.SkewX, canvas.ScaleY, canvas.TransX, canvas.TransY);

    private bool TryDraw(SKCanvas canvas, SKImage picture, SKRect from, SKRect to, in Dye dye)
    {
        if (!Avx2.IsSupported
            || !canvas.IsClipRect
            || canvas.Surface?.PeekPixels(_target) != true
            || !picture.PeekPixels(_source)
            || !IsPlain(_target)
            || !IsPlain(_source))
        {
            return false;
        }

        var matrix = canvas.TotalMatrix;
        var isTurned = matrix.SkewX != 0 || matrix.SkewY != 0;
        var isSoft = isTurned || dye.Paint?.IsAntialias == true;

        // Soft edges would show as seams between the slices of one picture.
        if ((isSoft && from != SKRect.Create(_source.Size)) || !Matrix3x2.Invert(ToPixels(from, to, matrix), out var toSource))
        {
            return false;
        }

        var bounds = matrix.MapRect(to);
        var area = SKRectI.Intersect(isSoft ? SKRectI.Ceiling(bounds, outwards: true) : Centres(bounds), canvas.DeviceClipBounds);
        var steps = Blit.Steps(area.Width);
        if (_columns.Length < steps)
        {
            _columns = new ColumnStep[steps];
        }

        var under = (uint*)0;
        if (_under.Pixels != 0 && _target.GetPixels() == _under.Onto)
        {
            var isWhole = !isSoft && area == SKRectI.Create(_target.Width, _target.Height);
            under = isWhole ? (uint*)_under.Pixels : null;
            if (isWhole)
            {
                _under = default;
            }
            else
            {
                LayUnder();
            }
        }

        // A turned picture is soft, so whatever lay under it has been laid by now.
        if (!isTurned || !_quarters.TryFill(picture, _source, toSource, area, dye, _target))
        {
            new Blit(_source, toSource, isSoft, dye).Fill(_target, area, _columns, under, bands);
        }

        return true;
    }

    /// <summary>The pixels whose centres lie in a rectangle.</summary>
    private static SKRectI Centres(SKRect rect) =>
        new(Nearest(rect.Left), Nearest(rect.Top), Nearest(rect.Right), Nearest(rect.Bottom));

    private static int Nearest(float edge) => (int)MathF.Floor(edge + 0.5f);
}
