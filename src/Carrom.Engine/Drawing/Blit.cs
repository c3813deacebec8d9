using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>One picture being filtered, dyed and laid over a surface's pixels, eight at a time.</summary>
internal readonly unsafe struct Blit
{
    private const int Step = 8;
    private const MethodImplOptions Inline = MethodImplOptions.AggressiveInlining;

    private readonly uint* _source;
    private readonly int _stride;
    private readonly Vector2 _size;
    private readonly Matrix3x2 _toSource;

    /// <summary>The target's pixels for each of the source's, across the source's upright and level edges.</summary>
    private readonly Vector2 _density;

    private readonly bool _isSoft;
    private readonly bool _isAligned;
    private readonly bool _isDyed;
    private readonly bool _isLit;
    private readonly EightPixels _tint;
    private readonly EightPixels _light;

    /// <param name="source">Premultiplied, and at least two pixels wide.</param>
    /// <param name="toSource">From the target's pixels to the source's.</param>
    /// <param name="isSoft">The picture ends, anti-aliased, at its own edges; otherwise it fills the whole area.</param>
    /// <param name="dye">What is done to its colours.</param>
    public Blit(SKPixmap source, Matrix3x2 toSource, bool isSoft, in Dye dye)
    {
        _source = (uint*)source.GetPixels();
        _stride = source.RowBytes / sizeof(uint);
        _size = new Vector2(source.Width, source.Height);
        _toSource = toSource;
        _density = Vector2.One / new Vector2(float.Hypot(toSource.M11, toSource.M21), float.Hypot(toSource.M12, toSource.M22));
        _isSoft = isSoft;
        _isAligned = !isSoft && toSource == Matrix3x2.CreateTranslation(Vector2.Round(toSource.Translation));

        var (tint, light) = (dye.Tint, dye.Brightness * dye.Tint.A);
        _isDyed = tint != Color.White || light != 0;
        _isLit = light != 0;
        _tint = EightPixels.Of(new Color(tint.R * tint.A, tint.G * tint.A, tint.B * tint.A, tint.A));
        _light = EightPixels.Of(new Color(light, light, light, 0));
    }

    /// <param name="target">Premultiplied.</param>
    /// <param name="area">The pixels that may be touched, all within the target.</param>
    /// <param name="columns">Room for a row's steps of eight columns, for a picture that is neither turned nor slanted.</param>
    /// <param name="under">Null, or pixels like the target's to be laid on each of the area's whole rows first.</param>
    /// <param name="bands">The threads that share a large area's rows, if any do.</param>
    public void Fill(SKPixmap target, SKRectI area, Span<ColumnStep> columns, uint* under = null, RowBands? bands = null)
    {
        if (area.IsEmpty)
        {
            return;
        }

        var rows = new Rows(this, (byte*)target.GetPixels(), target.RowBytes, (byte*)under, area);
        var pixels = (long)area.Width * area.Height;
        if (IsUpright && !_isAligned && columns.Length >= Steps(area.Width))
        {
            fixed (ColumnStep* steps = columns)
            {
                rows.Columns = steps;
                rows.Count = PrepareColumns(ref rows);
                RowBands.Run(bands, &FillUprightRows, &rows, area.Top, area.Bottom, pixels);
            }

            return;
        }

        RowBands.Run(bands, &FillRows, &rows, area.Top, area.Bottom, pixels);
    }

    /// <summary>Readies the fill of an area, to be made later together with others over the same pixels by <see cref="FillAll"/>.</summary>
    /// <param name="target">Premultiplied; its pixels must stay where they are until then.</param>
    /// <param name="area">The pixels that may be touched, all within the target, and some of them.</param>
    /// <param name="under">Null, or pixels like the target's to be laid on each of the area's whole rows first.</param>
    public Rows Later(SKPixmap target, SKRectI area, uint* under = null) =>
        new(this, (byte*)target.GetPixels(), target.RowBytes, (byte*)under, area);

    /// <summary>
    /// Makes fills readied over one target, sharing all their rows among the threads at once. Every row of the target
    /// takes them in the order given, so the pixels are those that filling them one after another would give.
    /// </summary>
    /// <param name="fills">What <see cref="Later"/> readied.</param>
    /// <param name="columns">Room for the steps of eight columns of every fill's rows.</param>
    /// <param name="bands">The threads that share the rows, if any do.</param>
    public static void FillAll(Span<Rows> fills, Span<ColumnStep> columns, RowBands? bands)
    {
        var (top, bottom, pixels, used) = (int.MaxValue, int.MinValue, 0L, 0);
        fixed (ColumnStep* steps = columns)
        fixed (Rows* all = fills)
        {
            for (var i = 0; i < fills.Length; i++)
            {
                ref var rows = ref all[i];
                if (rows.Blit.IsUpright && !rows.Blit._isAligned)
                {
                    var count = Steps(rows.Area.Width);
                    if (used + count > columns.Length)
                    {
                        throw new ArgumentException("There is no room for the columns of every fill.", nameof(columns));
                    }

                    rows.Columns = steps + used;
                    rows.Count = rows.Blit.PrepareColumns(ref rows);
                    used += count;
                }
                else
                {
                    rows.Columns = null;
                }

                (top, bottom) = (Math.Min(top, rows.Area.Top), Math.Max(bottom, rows.Area.Bottom));
                pixels += (long)rows.Area.Width * rows.Area.Height;
            }

            if (top < bottom)
            {
                var many = new Many(all, fills.Length);
                RowBands.Run(bands, &FillManyRows, &many, top, bottom, pixels);
            }
        }
    }

    /// <summary>Fills rows of the target with every fill that reaches them, in order, a few rows at a time.</summary>
    /// <remarks>The few rows stay in the cache while one fill after another is laid over them.</remarks>
    private static void FillManyRows(void* job, int top, int bottom)
    {
        const int Band = 8;
        ref readonly var many = ref *(Many*)job;
        for (var first = top; first < bottom; first += Band)
        {
            var last = Math.Min(first + Band, bottom);
            for (var i = 0; i < many.Count; i++)
            {
                var rows = many.Fills + i;
                var (from, to) = (Math.Max(first, rows->Area.Top), Math.Min(last, rows->Area.Bottom));
                if (from < to)
                {
                    if (rows->Columns is null)
                    {
                        FillRows(rows, from, to);
                    }
                    else
                    {
                        FillUprightRows(rows, from, to);
                    }
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillRows(void* job, int top, int bottom)
    {
        ref readonly var rows = ref *(Rows*)job;
        ref readonly var blit = ref rows.Blit;
        for (var y = top; y < bottom; y++)
        {
            LayRow(rows.Pixels, rows.Under, rows.RowBytes, y);
            var origin = Vector2.Transform(new Vector2(0.5f, y + 0.5f), blit._toSource);
            var (left, right) = (rows.Area.Left, rows.Area.Right);
            if (blit._isSoft)
            {
                Narrow(ref left, ref right, origin.X, blit._toSource.M11, blit._size.X, 0.5f / blit._density.X);
                Narrow(ref left, ref right, origin.Y, blit._toSource.M12, blit._size.Y, 0.5f / blit._density.Y);
            }

            blit.FillRow((uint*)(rows.Pixels + (y * rows.RowBytes)), left, right, origin);
        }
    }

    /// <summary>Copies a row from under, while it is fresh in the cache for the picture to be laid over it.</summary>
    [MethodImpl(Inline)]
    private static void LayRow(byte* pixels, byte* under, long rowBytes, int y)
    {
        if (under is not null)
        {
            Buffer.MemoryCopy(under + (y * rowBytes), pixels + (y * rowBytes), rowBytes, rowBytes);
        }
    }

    /// <summary>Neither turned nor slanted: a column reads the same place across in every row, a row one line.</summary>
    public bool IsUpright => _toSource is { M12: 0, M21: 0 };

    /// <summary>How many steps of eight cover so many columns.</summary>
    public static int Steps(int width) => (width + Step - 1) / Step;

    /// <summary>Works out once what every row of an upright picture reads across.</summary>
    /// <returns>How many steps of eight the rows take.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int PrepareColumns(ref Rows rows)
    {
        var origin = Vector2.Transform(new Vector2(0.5f, rows.Area.Top + 0.5f), _toSource);
        var (left, right) = (rows.Area.Left, rows.Area.Right);
        if (_isSoft)
        {
            Narrow(ref left, ref right, origin.X, _toSource.M11, _size.X, 0.5f / _density.X);
        }

        (rows.Left, rows.Right) = (left, right);
        var count = 0;
        for (var x = left; x < right; x += Step)
        {
            var across = Vector256.ConvertToSingle(Vector256.Create(x) + Vector256<int>.Indices);
            var u = Vector256.Create(origin.X) + (across * _toSource.M11);
            var place = Limit(u - Vector256.Create(0.5f), _size.X - 1);
            var column = Limit(Avx.Floor(place), _size.X - 2);
            rows.Columns[count++] = new ColumnStep(Avx.ConvertToVector256Int32(column), EightPixels.ToFractions(place - column), u);
        }

        return count;
    }

    /// <summary>Fills rows of an upright picture with the columns worked out for all of them.</summary>
    /// <remarks>Each pixel comes out exactly as <see cref="FillRow"/> would make it.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillUprightRows(void* job, int top, int bottom)
    {
        ref readonly var rows = ref *(Rows*)job;
        var columns = new ReadOnlySpan<ColumnStep>(rows.Columns, rows.Count);
        for (var y = top; y < bottom; y++)
        {
            LayRow(rows.Pixels, rows.Under, rows.RowBytes, y);
            var row = Vector2.Transform(new Vector2(0.5f, y + 0.5f), rows.Blit._toSource);
            rows.Blit.FillUprightRow((uint*)(rows.Pixels + (y * rows.RowBytes)), rows.Left, rows.Right, row, columns);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillUprightRow(uint* row, int left, int right, Vector2 origin, ReadOnlySpan<ColumnStep> columns)
    {
        var inner = _isSoft ? Covered(left, right, origin) : default;
        var v = Vector256.Create(origin.Y);
        var place = Limit(v - Vector256.Create(0.5f), _size.Y - 1);
        var line = Avx.Floor(place);
        var upper = Avx.ConvertToVector256Int32(line) * _stride;
        var lower = upper + (Vector256.GreaterThan(place, line).AsInt32() & Vector256.Create(_stride));
        var down = EightPixels.ToFractions(place - line);
        var rowCoverage = _isSoft ? Coverage(v, _size.Y, _density.Y) : default;
        var x = left;
        foreach (ref readonly var step in columns)
        {
            if (TryRead(upper + step.Column, lower + step.Column, step.Across, down, out var colour))
            {
                colour = Dyed(colour);
                if (_isSoft && (x < inner.Left || x + Step > inner.Right))
                {
                    colour *= EightPixels.Share(Coverage(step.U, _size.X, _density.X) * rowCoverage);
                }

                Lay(row + x, colour, x, right);
            }

            x += Step;
        }
    }

    /// <summary>Lays eight pixels over the row from a column on, or as many of them as come before its end.</summary>
    [MethodImpl(Inline)]
    private static void Lay(uint* at, EightPixels colour, int x, int right)
    {
        if (x + Step <= right)
        {
            Avx.Store(at, colour.Over(Avx.LoadVector256(at)));
        }
        else
        {
            var inRow = Vector256.LessThan(Vector256.Create(x) + Vector256<int>.Indices, Vector256.Create(right)).AsUInt32();
            Avx2.MaskStore(at, inRow, colour.Over(Avx2.MaskLoad(at, inRow)));
        }
    }

    /// <summary>Cuts a row down to where one of the source's coordinates is within the picture or its fringe.</summary>
    [MethodImpl(Inline)]
    private static void Narrow(ref int left, ref int right, float origin, float slope, float size, float fringe)
    {
        if (slope != 0)
        {
            var (one, other) = ((-fringe - origin) / slope, (size + fringe - origin) / slope);
            left = (int)MathF.Max(left, MathF.Min(one, other));
            right = (int)MathF.Min(right, MathF.Max(one, other) + 1);
        }
    }

    [MethodImpl(Inline)]
    private static Vector256<float> Limit(Vector256<float> value, float most) =>
        Avx.Min(Avx.Max(value, Vector256<float>.Zero), Vector256.Create(most));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillRow(uint* row, int left, int right, Vector2 origin)
    {
        var inner = _isSoft ? Covered(left, right, origin) : default;
        for (var x = _isAligned ? CopyRow(row, left, right, origin) : left; x < right; x += Step)
        {
            var across = Vector256.ConvertToSingle(Vector256.Create(x) + Vector256<int>.Indices);
            var u = Vector256.Create(origin.X) + (across * _toSource.M11);
            var v = Vector256.Create(origin.Y) + (across * _toSource.M12);
            if (!TryRead(u, v, out var colour))
            {
                continue;
            }

            colour = Dyed(colour);
            if (_isSoft && (x < inner.Left || x + Step > inner.Right))
            {
                colour *= EightPixels.Share(Coverage(u, _size.X, _density.X) * Coverage(v, _size.Y, _density.Y));
            }

            Lay(row + x, colour, x, right);
        }
    }

    /// <summary>Draws the whole steps of a row whose pixels lie exactly on the picture's.</summary>
    /// <returns>The first column left undone.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int CopyRow(uint* row, int left, int right, Vector2 origin)
    {
        var (shift, line) = ((int)MathF.Floor(origin.X), (int)MathF.Floor(origin.Y));
        if (line < 0 || line >= _size.Y || left + shift < 0 || right + shift > _size.X)
        {
            return left;
        }

        var source = _source + (line * _stride) + shift;
        for (; left + Step <= right; left += Step)
        {
            var run = Avx.LoadVector256(source + left);
            if (run != Vector256<uint>.Zero)
            {
                Avx.Store(row + left, Dyed(EightPixels.Unpack(run)).Over(Avx.LoadVector256(row + left)));
            }
        }

        return left;
    }

    /// <summary>The part of a row that is well clear of the picture's edges.</summary>
    [MethodImpl(Inline)]
    private (int Left, int Right) Covered(int left, int right, Vector2 origin)
    {
        var fringe = new Vector2(0.5f) / _density;
        var room = Vector2.Min(origin, _size - origin) - fringe;
        var isBesideAnEdge = (_toSource.M11 == 0 && room.X < 0) || (_toSource.M12 == 0 && room.Y < 0);
        Narrow(ref left, ref right, origin.X, _toSource.M11, _size.X, -fringe.X);
        Narrow(ref left, ref right, origin.Y, _toSource.M12, _size.Y, -fringe.Y);
        return isBesideAnEdge ? default : (left + 1, right - 1);
    }

    [MethodImpl(Inline)]
    private EightPixels Dyed(EightPixels colour)
    {
        var faded = _isDyed ? colour * _tint : colour;
        return _isLit ? EightPixels.Min(faded + (colour.Alpha * _light), faded.Alpha) : faded;
    }

    [MethodImpl(Inline)]
    private static Vector256<float> Coverage(Vector256<float> place, float size, float density) =>
        Limit((Avx.Min(place, Vector256.Create(size) - place) * density) + Vector256.Create(0.5f), 1);

    /// <summary>The picture's colours at eight points, each mixed from its four nearest pixels.</summary>
    /// <returns>False when all are clear.</returns>
    [MethodImpl(Inline)]
    private bool TryRead(Vector256<float> u, Vector256<float> v, out EightPixels colour)
    {
        // Every read stays within the picture, wherever the points lie.
        var x = Limit(u - Vector256.Create(0.5f), _size.X - 1);
        var y = Limit(v - Vector256.Create(0.5f), _size.Y - 1);
        var column = Limit(Avx.Floor(x), _size.X - 2);
        var line = Avx.Floor(y);
        var upper = (Avx.ConvertToVector256Int32(line) * _stride) + Avx.ConvertToVector256Int32(column);
        var lower = upper + (Vector256.GreaterThan(y, line).AsInt32() & Vector256.Create(_stride));
        return TryRead(upper, lower, EightPixels.ToFractions(x - column), EightPixels.ToFractions(y - line), out colour);
    }

    /// <summary>The colours at eight points, each mixed from the pixels at two places and their right-hand neighbours.</summary>
    /// <returns>False when all are clear.</returns>
    [MethodImpl(Inline)]
    private bool TryRead(
        Vector256<int> upper,
        Vector256<int> lower,
        EightPixels.Fractions across,
        EightPixels.Fractions down,
        out EightPixels colour)
    {
        ReadPairs(upper, out var upperLeft, out var upperRight);
        ReadPairs(lower, out var lowerLeft, out var lowerRight);
        if ((upperLeft | upperRight | lowerLeft | lowerRight) == Vector256<uint>.Zero)
        {
            colour = default;
            return false;
        }

        colour = EightPixels.Mix((upperLeft, upperRight), (lowerLeft, lowerRight), across, down);
        return true;
    }

    /// <summary>Eight pixels and their right-hand neighbours. Plain loads beat the processor's own gathering.</summary>
    [MethodImpl(Inline)]
    private void ReadPairs(Vector256<int> at, out Vector256<uint> lefts, out Vector256<uint> rights)
    {
        const byte Evens = 0b10_00_10_00;
        const byte Odds = 0b11_01_11_01;
        var (low, high) = (at.GetLower(), at.GetUpper());
        var one = Vector256.Create(ReadTwo(low[0], low[1]), ReadTwo(high[0], high[1]));
        var other = Vector256.Create(ReadTwo(low[2], low[3]), ReadTwo(high[2], high[3]));
        lefts = Avx.Shuffle(one, other, Evens).AsUInt32();
        rights = Avx.Shuffle(one, other, Odds).AsUInt32();
    }

    [MethodImpl(Inline)]
    private Vector128<float> ReadTwo(int first, int second) =>
        Sse.LoadHigh(Sse2.LoadScalarVector128((double*)(_source + first)).AsSingle(), (float*)(_source + second));

    /// <summary>All that the filling of a band of rows needs, kept where the threads that share it can read it.</summary>
    internal struct Rows(Blit blit, byte* pixels, long rowBytes, byte* under, SKRectI area)
    {
        public readonly Blit Blit = blit;
        public readonly byte* Pixels = pixels;
        public readonly long RowBytes = rowBytes;
        public readonly byte* Under = under;
        public readonly SKRectI Area = area;
        public ColumnStep* Columns;
        public int Count;
        public int Left;
        public int Right;
    }

    /// <summary>Fills made together, for the threads that share their rows.</summary>
    private readonly struct Many(Rows* fills, int count)
    {
        public readonly Rows* Fills = fills;
        public readonly int Count = count;
    }
}
