namespace Carrom.Framework.Core.Storage;

/// <summary>
/// What the reading of a settings file asks of its bytes: the CRC-32 of a span, and whether a span is UTF-8 text and a
/// name. Each is worked out from the bytes until <see cref="Index"/> is called; then each takes a few steps however long
/// the span, so that a search that asks at every byte stays linear in the size of the file. The index costs a pass over
/// the file and three integers a byte, so it is made only where damage is met.
/// </summary>
internal sealed class FileScan(byte[] bytes)
{
    private const uint Reflected = 0xEDB88320;
    private const uint Initial = 0xFFFFFFFF;
    private const int ByteValues = 256;

    /// <summary>Runs of zero bytes are taken apart into this many digits of base 256, enough for far more than a copy holds.</summary>
    private const int ZeroDigits = 3;

    /// <summary>The first byte that is no control character, as every byte of a name is.</summary>
    private const byte FirstPrintable = 0x20;

    /// <summary>One step of the CRC register for each byte.</summary>
    private static readonly uint[] Steps = [.. Enumerable.Range(0, ByteValues).Select(value => Step((uint)value, 8))];

    /// <summary>What runs of zero bytes do to the register: <c>[k][d]</c> is for d times 256 to the k bytes.</summary>
    private static readonly Lazy<uint[][][]> Zeros = new(ZeroTables);

    private uint[]? _registers;
    private int[]? _textStops;
    private int[]? _nextControls;

    /// <summary>How many bytes the scan has gone through, counting a byte each time it is hashed or checked and a few
    /// for each answer from the index.</summary>
    public long Examined { get; private set; }

    public bool IsIndexed => _registers is not null;

    /// <summary>Makes every later answer take a few steps.</summary>
    public void Index()
    {
        if (IsIndexed)
        {
            return;
        }

        var length = bytes.Length;
        var (registers, textStops, nextControls) = (new uint[length + 1], new int[length + 1], new int[length + 1]);
        registers[0] = Initial;
        for (var at = 0; at < length; at++)
        {
            var register = registers[at];
            registers[at + 1] = Steps[(register ^ bytes[at]) & 0xFF] ^ (register >> 8);
        }

        (textStops[length], nextControls[length]) = (length, length);
        for (var at = length - 1; at >= 0; at--)
        {
            var character = CharacterLength(at);
            textStops[at] = character == 0 ? at : textStops[at + character];
            nextControls[at] = bytes[at] < FirstPrintable ? at : nextControls[at + 1];
        }

        (_registers, _textStops, _nextControls) = (registers, textStops, nextControls);
        Examined += 3L * length;
    }

    /// <summary>The CRC-32 of the bytes from start up to end.</summary>
    public uint Checksum(int start, int end)
    {
        var length = end - start;
        if (_registers is null || length >= 1 << (8 * ZeroDigits))
        {
            Examined += length;
            return System.IO.Hashing.Crc32.HashToUInt32(bytes.AsSpan(start, length));
        }

        // The register is linear in what it started from, so a span's own register is the one at its end less what the
        // register before the span became over the span's length of bytes.
        Examined += sizeof(uint);
        var before = _registers[start] ^ Initial;
        foreach (var digits in Zeros.Value)
        {
            (before, length) = (Apply(digits[length % ByteValues], before), length / ByteValues);
        }

        return ~(_registers[end] ^ before);
    }

    /// <summary>Whether the bytes from start up to end are whole UTF-8 text.</summary>
    public bool IsText(int start, int end)
    {
        if (_textStops is null)
        {
            Examined += end - start;
            return System.Text.Unicode.Utf8.IsValid(bytes.AsSpan(start, end - start));
        }

        // Text is read one whole character after another, and a character never begins with a byte that continues one.
        Examined += sizeof(int);
        var stop = _textStops[start];
        return start == end || (stop >= end && (stop == end || end == bytes.Length || !IsContinuation(bytes[end])));
    }

    /// <summary>Whether the bytes from start up to end can be a name: text of printable characters, not empty.</summary>
    public bool IsName(int start, int end)
    {
        if (start == end)
        {
            return false;
        }

        if (_nextControls is null)
        {
            Examined += end - start;
            return bytes.AsSpan(start, end - start).IndexOfAnyInRange((byte)0, (byte)(FirstPrintable - 1)) < 0 && IsText(start, end);
        }

        Examined += sizeof(int);
        return _nextControls[start] >= end && IsText(start, end);
    }

    private static bool IsContinuation(byte value) => (value & 0xC0) == 0x80;

    private static uint Step(uint register, int bits)
    {
        for (var bit = 0; bit < bits; bit++)
        {
            register = (register & 1) != 0 ? (register >> 1) ^ Reflected : register >> 1;
        }

        return register;
    }

    private static uint Apply(uint[] table, uint register) =>
        table[register & 0xFF] ^ table[ByteValues + ((register >> 8) & 0xFF)]
            ^ table[(2 * ByteValues) + ((register >> 16) & 0xFF)] ^ table[(3 * ByteValues) + (register >> 24)];

    /// <summary>The tables of what runs of zero bytes do to the register, each built from its 32 columns.</summary>
    private static uint[][][] ZeroTables()
    {
        var tables = new uint[ZeroDigits][][];
        var (unit, step) = (Enumerable.Range(0, 32).Select(bit => 1u << bit).ToArray(), (Func<uint, uint>)(column => Step(column, 8)));
        for (var digit = 0; digit < ZeroDigits; digit++)
        {
            (tables[digit], var columns) = (new uint[ByteValues][], unit);
            for (var count = 0; count < ByteValues; count++)
            {
                tables[digit][count] = Table(columns);
                columns = [.. columns.Select(step)];
            }

            // Now the columns are those of the next digit's one.
            var table = Table(columns);
            step = column => Apply(table, column);
        }

        return tables;
    }

    /// <summary>A register's image under a linear map given by its columns, looked up a byte of the register at a time.</summary>
    private static uint[] Table(uint[] columns)
    {
        var table = new uint[4 * ByteValues];
        for (var slice = 0; slice < 4; slice++)
        {
            for (var value = 1; value < ByteValues; value++)
            {
                var lowest = value & -value;
                table[(slice * ByteValues) + value] =
                    table[(slice * ByteValues) + (value ^ lowest)] ^ columns[(slice * 8) + System.Numerics.BitOperations.Log2((uint)lowest)];
            }
        }

        return table;
    }

    /// <returns>The bytes of the whole UTF-8 character that begins here; 0 where none does.</returns>
    private int CharacterLength(int at)
    {
        var lead = bytes[at];
        var (length, low, high) = lead switch
        {
            < 0x80 => (1, 0, 0),
            >= 0xC2 and <= 0xDF => (2, 0x80, 0xBF),
            0xE0 => (3, 0xA0, 0xBF),
            0xED => (3, 0x80, 0x9F),
            >= 0xE1 and <= 0xEF => (3, 0x80, 0xBF),
            0xF0 => (4, 0x90, 0xBF),
            >= 0xF1 and <= 0xF3 => (4, 0x80, 0xBF),
            0xF4 => (4, 0x80, 0x8F),
            _ => (0, 0, 0),
        };
        if (length <= 1 || at + length > bytes.Length)
        {
            return at + length > bytes.Length ? 0 : length;
        }

        if (bytes[at + 1] < low || bytes[at + 1] > high)
        {
            return 0;
        }

        for (var next = at + 2; next < at + length; next++)
        {
            if (!IsContinuation(bytes[next]))
            {
                return 0;
            }
        }

        return length;
    }
}
