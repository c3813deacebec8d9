/*
 * Decodes a row's cells from a slice of a byte array, without copying the slice first. Each read
 * starts where the last one ended, so cells must be asked for in the order they were written. All
 * reads go through Take, which checks the length and moves on.
 */
using System.Buffers.Binary;
using System.Text;

namespace Carrom.Game.Data.Tables;

/// <summary>The fields of a row of a binary table, read where they lie.</summary>
public sealed class BinaryCells(byte[] bytes, int startIndex, int length) : CellReader
{
    private const int BitsPerGroup = 7;
    private const int MoreFollows = 0x80;

    private ReadOnlyMemory<byte> _rest = bytes.AsMemory(startIndex, length);

    public override int Int()
    {
        var value = 0;
        // Low groups come first: the bytes 0xAC 0x02 give 44 + (2 << 7) = 300. A fifth byte that
        // still announces another ends in the exception.
        for (var shift = 0; shift < 8 * sizeof(int); shift += BitsPerGroup)
        {
            var group = Take(1)[0];
            value |= (group & ~MoreFollows) << shift;
            if (group < MoreFollows)
            {
                return value;
            }
        }

        throw new FormatException("7 bit encoded int is invalid.");
    }

    public override float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public override bool Bool() => Take(1)[0] != 0;

    public override string Text() => Encoding.UTF8.GetString(Take(Int()));

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > _rest.Length)
        {
            throw new EndOfStreamException("The row ends too early.");
        }

        var taken = _rest.Span[..count];
        _rest = _rest[count..];
        return taken;
    }
}
