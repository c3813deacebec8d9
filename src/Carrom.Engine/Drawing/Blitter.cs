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
    /// <summary>The most fills that wait at once; a shower of sparks has a few dozen.</summary>
    private const int MostWaiting = 256;

    /// <summary>The most steps of eight columns that the waiting fills take: room for them is kept.</summary>
    private const int MostSteps = 2048;

    private readonly SKPixmap _source = new();
    private readonly SKPixmap _target = new();
    private readonly QuarterTurns _quarters = new(bands);
    private ColumnStep[] _columns = [];

    /// <summary>Pixels still to be laid on a canvas before anything else is drawn there, where, and how many bytes.</summary>
    private (nint Pixels, nint Onto, long Bytes) _under;

    /// <summary>The canvas whose fills wait to be made together, if any does.</summary>
    private SKCanvas? _gathering;

    private Blit.Rows[] _waiting = [];
    private int _waitingCount;
    private int _waitingSteps;

    /// <summary>
    /// Has the next picture drawn over all of a canvas's pixels lay others under it in the same pass, which spares a
    /// pass over the whole window; any other drawing there lays them first.
    /// </summary>
    public void LayUnderNext(nint pixels, nint onto, long bytes) => _under = (pixels, onto, bytes);

    /// <summary>
    /// Has the fills over a canvas wait until something else draws there, or <see cref="Flush"/>: made together, a few
    /// rows at a time, they share their rows among the threads even where each is small, as a panel's slices or a shower
    /// of sparks are, and the pictures laid over one another are laid while those rows are in the cache. Null ends it.
    /// </summary>
    /// <remarks>
    /// A waiting fill reads its picture when it is made: nothing that it is drawn from may go before that, which the
    /// copies and the sprites, kept through a frame, do not, and a turned copy that goes mid-frame flushes first.
    /// </remarks>
    public void Gather(SKCanvas? canvas)
    {
        try
        {
            Flush();
        }
        finally
        {
            _gathering = bands is null ? null : canvas;
        }
    }

    /// <summary>Makes the fills that wait.</summary>
    public void Flush()
    {
        if (_waitingCount == 0)
        {
            return;
        }

        if (_columns.Length < _waitingSteps)
        {
            _columns = new ColumnStep[_waitingSteps];
        }

        try
        {
            Blit.FillAll(_waiting.AsSpan(0, _waitingCount), _columns, bands);
        }
        finally
        {
            (_waitingCount, _waitingSteps) = (0, 0);
        }
    }

    /// <summary>Brings the pixels up to all that has been drawn: lays what <see cref="LayUnderNext"/> gave, and makes what waits.</summary>
    public void Settle()
    {
        if (_under.Pixels != 0)
        {
            RowBands.Copy(bands, (byte*)_under.Pixels, (byte*)_under.Onto, _under.Bytes);
            _under = default;
        }

        Flush();
    }

    /// <summary>Stretches a part of a picture over a rectangle, under the canvas's matrix and clip.</summary>
    public void Draw(SKCanvas canvas, SKImage picture, SKRect from, SKRect to, in Dye dye)
    {
        if (IsMereCopy(canvas, from, to, dye) || !TryDraw(canvas, picture, from, to, dye))
        {
            Settle();
            canvas.DrawImage(picture, from, to, Painter.Smooth, dye.Paint);
        }
    }

    /// <summary>Lays a picture over pixels that it meets exactly, blending as our own drawing does, not as Skia's.</summary>
    public void Lay(SKCanvas canvas, SKImage picture, SKRect to)
    {
        var all = SKRect.Create(picture.Width, picture.Height);
        if (!TryDraw(canvas, picture, all, to, Dye.None))
        {
            Settle();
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
                Settle();
            }
        }

        var blit = new Blit(_source, toSource, isSoft, dye);
        var isQuartered = isTurned && QuarterTurns.MayFill(area);
        if (ReferenceEquals(canvas, _gathering) && !isQuartered)
        {
            Wait(blit.Later(_target, area, under), Blit.Steps(area.Width));
            return true;
        }

        // The quarters are laid straight onto the pixels, over what is drawn before them.
        if (isQuartered && ReferenceEquals(canvas, _gathering))
        {
            Flush();
        }

        // A turned picture is soft, so whatever lay under it has been laid by now.
        if (!isQuartered || !_quarters.TryFill(picture, _source, toSource, area, dye, _target))
        {
            blit.Fill(_target, area, _columns, under, bands);
        }

        return true;
    }

    private void Wait(in Blit.Rows fill, int steps)
    {
        if (fill.Area.IsEmpty)
        {
            return;
        }

        if (_waitingCount == MostWaiting || _waitingSteps + steps > MostSteps)
        {
            Flush();
        }

        if (_waitingCount == _waiting.Length)
        {
            Array.Resize(ref _waiting, Math.Min(MostWaiting, Math.Max(16, _waiting.Length * 2)));
        }

        _waiting[_waitingCount++] = fill;
        _waitingSteps += steps;
    }

    /// <summary>The pixels whose centres lie in a rectangle.</summary>
    private static SKRectI Centres(SKRect rect) =>
        new(Nearest(rect.Left), Nearest(rect.Top), Nearest(rect.Right), Nearest(rect.Bottom));

    private static int Nearest(float edge) => (int)MathF.Floor(edge + 0.5f);
}
