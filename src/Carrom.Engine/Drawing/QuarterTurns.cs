using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>
/// Turns a large picture that looks the same after a quarter turn about its middle, such as a sunburst, by working out
/// one quarter of it on screen and laying that four times, each a quarter turn on from the last.
/// </summary>
/// <remarks>
/// A quarter turn about a corner of the target's pixels takes each pixel to another, so the four are the pixels that
/// turning the whole picture gives, to within the few levels by which its smoothed edges differ from their turned places.
/// The picture is moved by less than half a pixel to have its middle on the nearest corner: on pictures this large and
/// soft, no eye can tell.
/// </remarks>
/// <param name="bands">The threads that share the rows of a large picture, if any do.</param>
internal sealed unsafe class QuarterTurns(RowBands? bands = null) : IDisposable
{
    private const int Step = 8;

    /// <summary>Below so many pixels, the quarters' own work outweighs what they spare.</summary>
    private const int LeastArea = 1 << 16;

    /// <summary>How many levels a channel may lie from its place a quarter turn on: a smoothed edge's unevenness.</summary>
    private const int MostUnlikeness = 4;

    /// <summary>How far the turn may be from keeping the picture's proportions and its right angles, as a share of its scale.</summary>
    private const float Unevenness = 1e-4f;

    private static readonly object Alike = new();
    private static readonly object Unlike = new();
    private static readonly Vector256<uint> Backwards = Vector256.Create(7u, 6, 5, 4, 3, 2, 1, 0);

    private readonly ConditionalWeakTable<SKImage, object> _likeness = [];
    private readonly SKPixmap _scratch = new();

    /// <summary>One quarter as it lies on screen, and the same across its diagonal; rows of <see cref="_side"/> pixels.</summary>
    private uint* _quarter;

    private uint* _mirrored;
    private int _side;

    /// <summary>Fills an area with a turned picture a quarter at a time, if it can be done so.</summary>
    /// <param name="picture">What the source's pixels belong to, by which its likeness to itself is remembered.</param>
    /// <param name="source">The picture's pixels, premultiplied.</param>
    /// <param name="toSource">From the target's pixels to the source's.</param>
    /// <param name="area">The pixels that may be touched, all within the target.</param>
    /// <param name="dye">What is done to its colours.</param>
    /// <param name="target">Premultiplied.</param>
    /// <returns>False, with nothing drawn, if it is to be turned whole.</returns>
    public bool TryFill(SKImage picture, SKPixmap source, Matrix3x2 toSource, SKRectI area, in Dye dye, SKPixmap target)
    {
        if (!MayFill(area)
            || source.Width != source.Height
            || !IsEven(toSource)
            || !Matrix3x2.Invert(toSource, out var toTarget))
        {
            return false;
        }

        var middle = Vector2.Transform(new Vector2(source.Width, source.Height) / 2, toTarget);
        var corner = Vector2.Round(middle);
        toSource = Matrix3x2.CreateTranslation(middle - corner) * toSource;
        var (x, y) = ((int)corner.X, (int)corner.Y);
        var (first, last) = Reach(area, x, y);
        var side = last - first;

        // A quarter that has to reach far beyond a picture cut short by the window would spare little.
        if (side <= 0 || 2L * side * side > (long)area.Width * area.Height || !IsAlike(picture, source))
        {
            return false;
        }

        Prepare(side);
        _scratch.Reset(new SKImageInfo(side, side, source.ColorType, SKAlphaType.Premul), (nint)_quarter, _side * sizeof(uint));
        var toQuarter = Matrix3x2.CreateTranslation(x + first, y + first) * toSource;
        new Blit(source, toQuarter, isSoft: true, dye).Fill(_scratch, SKRectI.Create(side, side), default, bands: bands);
        var steps = Steps(side);
        var quarters = new Quarters(_quarter, _mirrored, _side, steps, (byte*)target.GetPixels(), target.RowBytes, area, (x, y, first));
        RowBands.Run(bands, &Mirror, &quarters, 0, steps, (long)side * side);
        RowBands.Run(bands, &Lay, &quarters, area.Top, area.Bottom, (long)area.Width * area.Height);
        return true;
    }

    /// <summary>Whether an area is large enough to be filled a quarter at a time, with a picture that suits.</summary>
    public static bool MayFill(SKRectI area) => (long)area.Width * area.Height >= LeastArea;

    public void Dispose()
    {
        NativeMemory.Free(_quarter);
        NativeMemory.Free(_mirrored);
        _quarter = null;
        _mirrored = null;
        _side = 0;
        _scratch.Dispose();
    }

    private static int Steps(int pixels) => (pixels + Step - 1) / Step;

    /// <summary>Turns and scales alike along both axes, mirrored or not, so that a quarter turn stays a quarter turn.</summary>
    private static bool IsEven(Matrix3x2 m)
    {
        var (across, down) = (new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22));
        var scale = across.LengthSquared();
        return scale > 0
            && MathF.Abs(Vector2.Dot(across, down)) <= scale * Unevenness
            && MathF.Abs(down.LengthSquared() - scale) <= scale * Unevenness;
    }

    /// <summary>
    /// Where the quarter below and right of a corner has to reach, in pixels from the corner across and down alike, so
    /// that it and its three turns cover the area.
    /// </summary>
    private static (int First, int Last) Reach(SKRectI area, int x, int y)
    {
        var (first, last) = (int.MaxValue, int.MinValue);
        void Cover(int from, int to)
        {
            if (from < to)
            {
                (first, last) = (Math.Min(first, from), Math.Max(last, to));
            }
        }

        // Right of the corner, a pixel so far across and down lies as it is; left of it, a quarter turn on; and so on.
        var (left, top, right, bottom) = (area.Left - x, area.Top - y, area.Right - x, area.Bottom - y);
        var (rightOf, below, leftOf, above) = (Math.Max(left, 0), Math.Max(top, 0), Math.Min(right, 0), Math.Min(bottom, 0));
        if (rightOf < right && below < bottom)
        {
            Cover(rightOf, right);
            Cover(below, bottom);
        }

        if (left < leftOf && below < bottom)
        {
            Cover(-leftOf, -left);
            Cover(below, bottom);
        }

        if (left < leftOf && top < above)
        {
            Cover(-leftOf, -left);
            Cover(-above, -top);
        }

        if (rightOf < right && top < above)
        {
            Cover(rightOf, right);
            Cover(-above, -top);
        }

        return first <= last ? (first, last) : (0, 0);
    }

    /// <summary>Whether the picture looks the same turned a quarter about its middle, worked out once for each picture.</summary>
    private bool IsAlike(SKImage picture, SKPixmap source)
    {
        if (!_likeness.TryGetValue(picture, out var known))
        {
            known = IsAlike(source) ? Alike : Unlike;
            _likeness.AddOrUpdate(picture, known);
        }

        return known == Alike;
    }

    private bool IsAlike(SKPixmap source)
    {
        var likeness = new Likeness((byte*)source.GetPixels(), source.Width, source.RowBytes);
        RowBands.Run(bands, &CompareRows, &likeness, 0, source.Width, (long)source.Width * source.Height);
        return likeness.Unlike == 0;
    }

    /// <summary>Compares rows of a picture with its columns, as a quarter turn takes the one to the other.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CompareRows(void* job, int top, int bottom)
    {
        var likeness = (Likeness*)job;
        var pixels = likeness->Pixels;
        var (side, rowBytes) = (likeness->Side, likeness->RowBytes);
        var most = Vector256.Create((byte)MostUnlikeness);
        var down = Vector256<int>.Indices * (rowBytes / sizeof(uint));
        for (var y = top; y < bottom && Volatile.Read(ref likeness->Unlike) == 0; y++)
        {
            // A quarter turn takes the pixel at (x, y) to (side - 1 - y, x): a row of the one is a column of the other.
            var row = (uint*)(pixels + ((long)y * rowBytes));
            var column = (uint*)pixels + (side - 1 - y);
            var x = 0;
            for (; x + Step <= side; x += Step)
            {
                var one = Avx.LoadVector256(row + x).AsByte();
                var turned = Avx2.GatherVector256(column, down + Vector256.Create(x * (rowBytes / sizeof(uint))), sizeof(uint)).AsByte();
                var unlikeness = Avx2.SubtractSaturate(one, turned) | Avx2.SubtractSaturate(turned, one);
                if (Avx2.Max(unlikeness, most) != most)
                {
                    Interlocked.Exchange(ref likeness->Unlike, 1);
                    return;
                }
            }

            for (; x < side; x++)
            {
                if (!IsNear(row[x], *(uint*)(pixels + ((long)x * rowBytes) + ((side - 1 - y) * sizeof(uint)))))
                {
                    Interlocked.Exchange(ref likeness->Unlike, 1);
                    return;
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsNear(uint one, uint other)
    {
        for (var shift = 0; shift < 32; shift += 8)
        {
            if (Math.Abs((int)((one >> shift) & byte.MaxValue) - (int)((other >> shift) & byte.MaxValue)) > MostUnlikeness)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Has clear room for a quarter of so many pixels a side, in whole steps of eight.</summary>
    private void Prepare(int side)
    {
        var room = Steps(side) * Step;
        if (room > _side)
        {
            NativeMemory.Free(_quarter);
            NativeMemory.Free(_mirrored);
            var bytes = (nuint)room * (nuint)room * sizeof(uint);
            _quarter = (uint*)NativeMemory.Alloc(bytes);
            _mirrored = (uint*)NativeMemory.Alloc(bytes);
            _side = room;
        }

        NativeMemory.Clear(_quarter, (nuint)_side * (nuint)room * sizeof(uint));
    }

    /// <summary>Copies the quarter across its diagonal, eight rows by eight columns at a time.</summary>
    /// <remarks>Each band of eight rows goes to a column of its own.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Mirror(void* job, int firstBand, int endBand)
    {
        ref readonly var quarters = ref *(Quarters*)job;
        var (stride, steps) = (quarters.Side, quarters.Steps);
        for (var down = firstBand; down < endBand; down++)
        {
            for (var across = 0; across < steps; across++)
            {
                var from = quarters.Quarter + (down * Step * stride) + (across * Step);
                var to = quarters.Mirrored + (across * Step * stride) + (down * Step);
                var (r0, r1, r2, r3) = (Load(from, 0, stride), Load(from, 1, stride), Load(from, 2, stride), Load(from, 3, stride));
                var (r4, r5, r6, r7) = (Load(from, 4, stride), Load(from, 5, stride), Load(from, 6, stride), Load(from, 7, stride));
                var (t0, t1, t2, t3) = (Avx2.UnpackLow(r0, r1), Avx2.UnpackHigh(r0, r1), Avx2.UnpackLow(r2, r3), Avx2.UnpackHigh(r2, r3));
                var (t4, t5, t6, t7) = (Avx2.UnpackLow(r4, r5), Avx2.UnpackHigh(r4, r5), Avx2.UnpackLow(r6, r7), Avx2.UnpackHigh(r6, r7));
                var (u0, u1, u2, u3) = (Pairs(t0, t2, low: true), Pairs(t0, t2, low: false), Pairs(t1, t3, low: true), Pairs(t1, t3, low: false));
                var (u4, u5, u6, u7) = (Pairs(t4, t6, low: true), Pairs(t4, t6, low: false), Pairs(t5, t7, low: true), Pairs(t5, t7, low: false));
                Avx.Store(to, Avx2.Permute2x128(u0, u4, 0x20));
                Avx.Store(to + stride, Avx2.Permute2x128(u1, u5, 0x20));
                Avx.Store(to + (2 * stride), Avx2.Permute2x128(u2, u6, 0x20));
                Avx.Store(to + (3 * stride), Avx2.Permute2x128(u3, u7, 0x20));
                Avx.Store(to + (4 * stride), Avx2.Permute2x128(u0, u4, 0x31));
                Avx.Store(to + (5 * stride), Avx2.Permute2x128(u1, u5, 0x31));
                Avx.Store(to + (6 * stride), Avx2.Permute2x128(u2, u6, 0x31));
                Avx.Store(to + (7 * stride), Avx2.Permute2x128(u3, u7, 0x31));
            }
        }
    }

    private static Vector256<uint> Load(uint* from, int row, int stride) => Avx.LoadVector256(from + (row * stride));

    private static Vector256<uint> Pairs(Vector256<uint> one, Vector256<uint> other, bool low) =>
        (low ? Avx2.UnpackLow(one.AsUInt64(), other.AsUInt64()) : Avx2.UnpackHigh(one.AsUInt64(), other.AsUInt64())).AsUInt32();

    /// <summary>Lays the quarter and its three turns over rows of the area, about the corner.</summary>
    private static void Lay(void* job, int top, int bottom)
    {
        ref readonly var quarters = ref *(Quarters*)job;
        var quarter = quarters.Quarter;
        var mirrored = quarters.Mirrored;
        var side = quarters.Side;
        var (x, y, first) = quarters.Corner;
        var (left, right) = (quarters.Area.Left, quarters.Area.Right);
        var middle = Math.Clamp(x, left, right);
        for (var row = top; row < bottom; row++)
        {
            var to = (uint*)(quarters.Pixels + (row * quarters.RowBytes));
            if (row >= y)
            {
                // Below the corner: the quarter itself on the right, turned once on the left.
                var down = row - y - first;
                LayRow(to + middle, quarter + (down * side) + (middle - x - first), right - middle, backwards: false);
                LayRow(to + left, mirrored + (down * side) + (x - 1 - left - first), middle - left, backwards: true);
            }
            else
            {
                // Above it: turned twice on the left, three times on the right.
                var up = y - 1 - row - first;
                LayRow(to + left, quarter + (up * side) + (x - 1 - left - first), middle - left, backwards: true);
                LayRow(to + middle, mirrored + (up * side) + (middle - x - first), right - middle, backwards: false);
            }
        }
    }

    /// <summary>Lays so many pixels over a row, read from a row of the quarter onwards or backwards.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void LayRow(uint* to, uint* from, int count, bool backwards)
    {
        var x = 0;
        for (; x + Step <= count; x += Step)
        {
            var run = backwards ? Avx2.PermuteVar8x32(Avx.LoadVector256(from - x - (Step - 1)), Backwards) : Avx.LoadVector256(from + x);
            if (run != Vector256<uint>.Zero)
            {
                Avx.Store(to + x, EightPixels.Unpack(run).Over(Avx.LoadVector256(to + x)));
            }
        }

        for (; x < count; x++)
        {
            var pixel = backwards ? from[-x] : from[x];
            if (pixel != 0)
            {
                to[x] = EightPixels.Unpack(Vector256.Create(pixel)).Over(Vector256.Create(to[x])).ToScalar();
            }
        }
    }

    /// <summary>The quarter, its mirror and where they are laid: all that the threads sharing the work read.</summary>
    /// <param name="side">The length of the quarters' rows, in pixels.</param>
    /// <param name="steps">How many steps of eight the quarter's own pixels take across and down.</param>
    /// <param name="corner">The corner turned about, and how far from it the quarter's first row and column lie.</param>
    private readonly struct Quarters(
        uint* quarter, uint* mirrored, int side, int steps, byte* pixels, long rowBytes, SKRectI area, (int X, int Y, int First) corner)
    {
        public readonly uint* Quarter = quarter;
        public readonly uint* Mirrored = mirrored;
        public readonly int Side = side;
        public readonly int Steps = steps;
        public readonly byte* Pixels = pixels;
        public readonly long RowBytes = rowBytes;
        public readonly SKRectI Area = area;
        public readonly (int X, int Y, int First) Corner = corner;
    }

    /// <summary>A picture being compared with itself turned, and whether any of it has been found unlike.</summary>
    private struct Likeness(byte* pixels, int side, int rowBytes)
    {
        public readonly byte* Pixels = pixels;
        public readonly int Side = side;
        public readonly int RowBytes = rowBytes;
        public int Unlike;
    }
}
