/*
 * Builds a small TrueType font in memory. For first writes each table to its own array, because
 * the directory at the front needs their lengths and offsets, and then joins directory and tables
 * into one file. The tables depend on each other: the glyph count, the advance and the form of the
 * glyph offsets have to agree across them. The numbers go through a chained writer, in big-endian
 * order as the format demands.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Carrom.Tests.Engine.Text;

/// <summary>Writes a TrueType font that draws a square for each of the characters that it is given, and has no others.</summary>
/// <remarks>It stands in for a font of the machine's, which a test cannot count on.</remarks>
internal static class SquareFont
{
    private const int UnitsPerEm = 1000;
    private const int Advance = 800;
    private const int Glyphs = 2;

    /// <param name="coloured">Whether the squares are pictures in a colour of their own, green, as emoji are.</param>
    public static byte[] For(string characters, bool coloured = false)
    {
        // The directory must be sorted by tag in byte order. Ordinal comparison does that, putting
        // the capitals of COLR and CPAL before the lower-case tags.
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["cmap"] = Cmap(characters.EnumerateRunes().Select(rune => rune.Value).Distinct().Order()),
            ["glyf"] = Glyf(),
            ["head"] = Head(),
            ["hhea"] = Hhea(),
            ["hmtx"] = Write(writer => Repeat(Glyphs, () => writer.U16(Advance).U16(0))),
            ["loca"] = Write(writer => writer.U16(0).U16(0).U16(Glyf().Length / 2)),
            ["maxp"] = Write(writer => writer.U32(0x00010000).U16(Glyphs).U16(4).U16(1).U16(0).U16(0).U16(2)
                .U16(0).U16(0).U16(0).U16(0).U16(0).U16(0).U16(0).U16(0)),
            ["name"] = Name("Carrom Test Squares"),
            ["post"] = Write(writer => writer.U32(0x00030000).U32(0).U16(unchecked((ushort)-100)).U16(50)
                .U32(0).U32(0).U32(0).U32(0).U32(0)),
        };
        if (coloured)
        {
            // The square is its own one layer, in the first colour of the one palette.
            tables["COLR"] = Write(writer => writer.U16(0).U16(1).U32(14).U32(20).U16(1).U16(1).U16(0).U16(1).U16(1).U16(0));
            // The colour is stored as blue, green, red, alpha. It starts at 14, after a header of
            // 12 bytes and one palette index of 2.
            tables["CPAL"] = Write(writer => writer.U16(0).U16(1).U16(1).U16(1).U32(14).U16(0).Bytes([0, 255, 0, 255]));
        }

        return Write(writer =>
        {
            // The largest power of two that is not above the count: 8 for the 9 plain tables, and
            // for the 11 coloured ones. The added 1 keeps an exact power as it is, since 8 would
            // otherwise give 4.
            var power = (int)BitOperations.RoundUpToPowerOf2((uint)tables.Count + 1) / 2;
            writer.U32(0x00010000).U16(tables.Count).U16(power * 16).U16(BitOperations.Log2((uint)power))
                .U16((tables.Count - power) * 16);
            // The tables start after the header of 12 bytes and 16 for each directory entry: at
            // 156 for 9 tables.
            var offset = 12 + (16 * tables.Count);
            foreach (var (tag, table) in tables)
            {
                // The entry holds the true length while the offset moves on by the padded one. The
                // loop below must write in the same order with the same padding, or the offsets
                // miss their tables.
                writer.Tag(tag).U32(0).U32(offset).U32(table.Length);
                offset += Padded(table.Length);
            }

            foreach (var table in tables.Values)
            {
                writer.Bytes(table).Bytes(new byte[Padded(table.Length) - table.Length]);
            }
        });
    }

    // One group of format 12 for each character, every one leading to the square.
    private static byte[] Cmap(IEnumerable<int> characters) => Write(writer =>
    {
        // Made a list because the length and the number of groups come before the groups. The
        // format wants these ascending, which the caller's Distinct and Order see to. With no
        // characters there are no groups, and everything leads to glyph 0.
        var list = characters.ToList();
        writer.U16(0).U16(1).U16(3).U16(10).U32(12);
        writer.U16(12).U16(0).U32(16 + (12 * list.Count)).U32(0).U32(list.Count);
        list.ForEach(character => writer.U32(character).U32(character).U32(1));
    });

    // Glyph 0 is the empty box for what is missing; glyph 1 a square from the baseline to 600 units.
    private static byte[] Glyf() => Write(writer => writer
        .U16(1).U16(100).U16(0).U16(700).U16(600)
        .U16(3).U16(0)
        .Bytes([1, 1, 1, 1])
        .U16(100).U16(0).U16(600).U16(0)
        .U16(0).U16(600).U16(0).U16(unchecked((ushort)-600)));

    /// <summary>
    /// The last field but one is 0, which announces glyph offsets that are halved and 16 bits wide.
    /// The loca table is written that way, so the two must change together.
    /// </summary>
    private static byte[] Head() => Write(writer => writer
        .U32(0x00010000).U32(0x00010000).U32(0).U32(0x5F0F3CF5).U16(0x000B).U16(UnitsPerEm)
        .U32(0).U32(0).U32(0).U32(0)
        .U16(0).U16(0).U16(UnitsPerEm).U16(UnitsPerEm)
        .U16(0).U16(8).U16(2).U16(0).U16(0));

    /// <summary>
    /// The last field is the number of advances in hmtx, which therefore needs an entry for each
    /// glyph.
    /// </summary>
    private static byte[] Hhea() => Write(writer => writer
        .U32(0x00010000).U16(800).U16(unchecked((ushort)-200)).U16(0).U16(Advance)
        .U16(0).U16(0).U16(UnitsPerEm).U16(1).U16(0).U16(0)
        .U16(0).U16(0).U16(0).U16(0).U16(0).U16(Glyphs));

    private static byte[] Name(string family) => Write(writer =>
    {
        var text = Encoding.BigEndianUnicode.GetBytes(family);
        // The text starts after a header of 6 bytes and one record of 12. Its length counts bytes,
        // two for each of these letters.
        writer.U16(0).U16(1).U16(6 + 12).U16(3).U16(1).U16(0x409).U16(1).U16(text.Length).U16(0).Bytes(text);
    });

    /// <summary>
    /// Rounds up to a multiple of four: 34 becomes 36, and 36 stays.
    /// </summary>
    private static int Padded(int length) => (length + 3) & ~3;

    private static void Repeat(int times, Action action)
    {
        for (var i = 0; i < times; i++)
        {
            action();
        }
    }

    private static byte[] Write(Action<BigEndian> write)
    {
        var writer = new BigEndian();
        write(writer);
        return writer.ToArray();
    }

    private sealed class BigEndian
    {
        private readonly ArrayBufferWriter<byte> _bytes = new();

        public BigEndian U16(int value)
        {
            // A negative number is passed as its two's complement, as -200 is by 65336.
            BinaryPrimitives.WriteUInt16BigEndian(_bytes.GetSpan(2), (ushort)value);
            _bytes.Advance(2);
            return this;
        }

        public BigEndian U32(long value)
        {
            BinaryPrimitives.WriteUInt32BigEndian(_bytes.GetSpan(4), (uint)value);
            _bytes.Advance(4);
            return this;
        }

        public BigEndian Tag(string tag) => Bytes(Encoding.ASCII.GetBytes(tag));

        public BigEndian Bytes(byte[] bytes)
        {
            _bytes.Write(bytes);
            return this;
        }

        public byte[] ToArray() => _bytes.WrittenSpan.ToArray();
    }
}
