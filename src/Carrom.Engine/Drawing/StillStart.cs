using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>
/// The pictures that a frame begins with, kept as pixels while they lie exactly as before, so that the wood and the board
/// under a match are copied instead of drawn again.
/// </summary>
/// <remarks>
/// Only plain images count, since all that they draw is known from their properties and their placement. They are kept
/// once they have held still for a frame, and only when drawing them costs more than the copy.
/// </remarks>
/// <param name="bands">The threads that share a large copy, if any do.</param>
internal sealed unsafe class StillStart(PixelPool memory, RowBands? bands = null) : IDisposable
{
    /// <summary>A single picture costs about what the copy does.</summary>
    private const int LeastKept = 2;

    /// <summary>A long row of still pictures is mostly cheap small ones, and each costs a comparison.</summary>
    private const int MostLooked = 64;

    private readonly SKPixmap _target = new();
    private List<Look> _before = new(MostLooked);
    private List<Look> _now = new(MostLooked);
    private PixelPool.Block? _pixels;
    private SKImageInfo _info;
    private int _rowBytes;

    /// <summary>How many of the leading pictures the kept pixels hold; none when they are not to be trusted.</summary>
    private int _kept;

    /// <summary>After which of this frame's pictures to keep the pixels, or -1.</summary>
    public int KeepAfter { get; private set; } = -1;

    /// <summary>Finds whether the kept pixels can stand for the frame's first pictures, and leaves them <see cref="ToLay"/> if so.</summary>
    /// <param name="first">The first picture that the frame draws.</param>
    /// <returns>The first picture that is still to be drawn.</returns>
    public int Resume(DrawList list, int first, SKCanvas canvas)
    {
        (KeepAfter, ToLay) = (-1, 0);
        (_before, _now) = (_now, _before);
        _now.Clear();
        for (var i = first; i < list.Count && _now.Count < MostLooked && Look.Of(list[i]) is { } look; i++)
        {
            _now.Add(look);
        }

        var still = 0;
        while (still < _now.Count && still < _before.Count && _now[still] == _before[still])
        {
            still++;
        }

        var isReadable = canvas.Surface?.PeekPixels(_target) == true && _target.Info == _info && _target.RowBytes == _rowBytes;
        if (_kept > still || !isReadable)
        {
            _kept = 0;
        }

        if (still >= LeastKept && still > _kept)
        {
            KeepAfter = first + still - 1;
        }

        if (_kept == 0)
        {
            return first;
        }

        (ToLay, Onto) = (_pixels!.Pixels, _target.GetPixels());
        return first + _kept;
    }

    /// <summary>The kept pixels that <see cref="Resume"/> found good, to be laid on the canvas, or zero.</summary>
    public nint ToLay { get; private set; }

    /// <summary>The canvas's pixels, where <see cref="ToLay"/> belong.</summary>
    public nint Onto { get; private set; }

    public long Bytes => (long)_rowBytes * _info.Height;

    /// <summary>Keeps the canvas's pixels as they are, after the picture that <see cref="KeepAfter"/> named.</summary>
    /// <param name="first">The first picture that the frame drew.</param>
    public void Keep(SKCanvas canvas, int first)
    {
        if (canvas.Surface?.PeekPixels(_target) != true)
        {
            return;
        }

        var bytes = (long)_target.RowBytes * _target.Height;
        if (_pixels?.Bytes != bytes)
        {
            GiveBack();
            _pixels = memory.Take(bytes);
        }

        (_info, _rowBytes) = (_target.Info, _target.RowBytes);
        RowBands.Copy(bands, (byte*)_target.GetPixels(), (byte*)_pixels.Pixels, bytes);
        _kept = KeepAfter - first + 1;
    }

    /// <summary>
    /// Lays the kept pixels that <see cref="Resume"/> found good within an area only, under a frame that draws only there,
    /// in place of drawing again the pictures that they hold.
    /// </summary>
    /// <param name="area">Within the canvas.</param>
    public void LayWithin(SKRectI area)
    {
        var rows = new Within((byte*)ToLay, (byte*)Onto, _rowBytes, area.Left * sizeof(uint), area.Width * sizeof(uint));
        RowBands.Run(bands, &LayRows, &rows, area.Top, area.Bottom, (long)area.Width * area.Height);
    }

    /// <summary>Forgets the kept pixels, when what they hold may not be what the pictures will settle into.</summary>
    public void Forget() => _kept = 0;

    public void Dispose()
    {
        GiveBack();
        _target.Dispose();
    }

    private void GiveBack()
    {
        if (_pixels is not null)
        {
            memory.Give(_pixels);
            (_pixels, _kept) = (null, 0);
        }
    }

    private static void LayRows(void* job, int top, int bottom)
    {
        ref readonly var rows = ref *(Within*)job;
        for (var y = top; y < bottom; y++)
        {
            var at = ((long)y * rows.RowBytes) + rows.Left;
            Buffer.MemoryCopy(rows.From + at, rows.To + at, rows.Bytes, rows.Bytes);
        }
    }

    /// <summary>The part of every row to lay, for the threads that share the rows.</summary>
    private readonly struct Within(byte* from, byte* to, long rowBytes, long left, long bytes)
    {
        public readonly byte* From = from;
        public readonly byte* To = to;
        public readonly long RowBytes = rowBytes;
        public readonly long Left = left;
        public readonly long Bytes = bytes;
    }

    /// <summary>All that decides what a plain image draws.</summary>
    private readonly record struct Look(
        Placement Placement,
        Sprite Sprite,
        Color Color,
        float Brightness,
        float BorderScale,
        float Fill,
        ImageFit Fit,
        bool SnapsToPixels)
    {
        /// <returns>Null for anything but a plain image, whose drawing is not known from outside.</returns>
        public static Look? Of(in Placement placement) =>
            placement.Visual is Image { Sprite: { } sprite, NeedsMesh: false } image && image.GetType() == typeof(Image)
                ? new Look(placement, sprite, image.Color, image.Brightness, image.BorderScale, image.Fill, image.Fit, image.SnapsToPixels)
                : null;
    }
}
