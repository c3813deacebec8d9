using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace Carrom.Framework.Core.Storage;

/// <summary>
/// The bytes of a settings file: a signature, a version, a count, then each name and value in ordinal order. Since version 1
/// each entry ends in the CRC-32 of its bytes and the file in the CRC-32 of all before it, so that damage anywhere is seen
/// and the entries that it spared can still be trusted.
/// </summary>
internal static class SettingsFormat
{
    /// <summary>Names and values alone, as earlier builds wrote them and as the layout is documented.</summary>
    private const byte Unchecked = 0;

    private const byte Checked = 1;

    private const int ChecksumLength = sizeof(uint);

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static ReadOnlySpan<byte> Signature => "CRS"u8;

    public static byte[] Write(SortedDictionary<string, string> settings)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes, Encoding.UTF8);
        writer.Write(Signature);
        writer.Write(Checked);
        writer.Write7BitEncodedInt(settings.Count);
        foreach (var (name, value) in settings)
        {
            var start = (int)bytes.Position;
            writer.Write(name);
            writer.Write(value);
            writer.Flush();
            writer.Write(Crc32.HashToUInt32(bytes.GetBuffer().AsSpan(start, (int)bytes.Position - start)));
        }

        writer.Flush();
        writer.Write(Crc32.HashToUInt32(bytes.GetBuffer().AsSpan(0, (int)bytes.Position)));
        return bytes.ToArray();
    }

    /// <summary>What can be trusted of a file; never throws.</summary>
    public static SettingsReading Read(byte[] bytes)
    {
        var position = Signature.Length + 1;
        return ReadAll(bytes) with { DeclaredCount = ReadLength(bytes, ref position) };
    }

    private static SettingsReading ReadAll(byte[] bytes)
    {
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        string? problem = null;
        var version = Checked;
        try
        {
            version = ReadHeader(bytes);
        }
        catch (InvalidDataException exception)
        {
            // Entries that prove themselves by their checksums are worth having even behind a damaged header.
            problem = exception.Message;
        }

        if (version == Unchecked)
        {
            try
            {
                return new SettingsReading(ReadUnchecked(bytes), problem is null, IsChecked: false, problem);
            }
            catch (Exception exception) when (exception is InvalidDataException or IOException or FormatException or ArgumentException)
            {
                // The damage may have hit the version of a file with checksums.
                problem ??= exception.Message;
            }
        }

        try
        {
            var isWhole = ReadChecked(bytes, entries);
            return new SettingsReading(entries, isWhole && problem is null, IsChecked: true, problem);
        }
        catch (InvalidDataException exception)
        {
            return new SettingsReading(entries, IsWhole: false, IsChecked: true, problem ?? exception.Message);
        }
    }

    /// <returns>Whether the whole file is as it was written. Entries whose own checksum holds are kept either way.</returns>
    /// <exception cref="InvalidDataException">The file is not whole.</exception>
    private static bool ReadChecked(byte[] bytes, SortedDictionary<string, string> entries)
    {
        var end = bytes.Length - ChecksumLength;
        var isWhole = end > Signature.Length
            && Crc32.HashToUInt32(bytes.AsSpan(..end)) == BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(end));
        var position = Signature.Length + 1;
        var count = ReadLength(bytes, ref position);
        var skipped = 0;

        // The count may be the damaged part, so entries are read up to the file's own checksum. Past a damaged entry the
        // next one that proves itself is looked for byte by byte, since its lengths may be what the damage hit.
        while (position < end)
        {
            if (TryReadEntry(bytes, ref position) is var (name, value))
            {
                entries[name] = value;
            }
            else
            {
                (position, skipped) = (position + 1, skipped + 1);
            }
        }

        return isWhole && skipped == 0 && entries.Count == count && position == end
            ? true
            : throw new InvalidDataException(skipped > 0 ? "Some settings are damaged." : "The settings file is damaged.");
    }

    /// <summary>The entry at a position, if its checksum holds; the position then moves past it.</summary>
    private static (string Name, string Value)? TryReadEntry(byte[] bytes, ref int position)
    {
        var at = position;
        var name = ReadPart(bytes, ref at);
        var value = name is null ? null : ReadPart(bytes, ref at);
        if (value is null || at + ChecksumLength > bytes.Length
            || Crc32.HashToUInt32(bytes.AsSpan(position, at - position)) != BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at)))
        {
            return null;
        }

        try
        {
            var entry = (StrictUtf8.GetString(name!.Value.Span), StrictUtf8.GetString(value.Value.Span));
            position = at + ChecksumLength;
            return entry;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static ReadOnlyMemory<byte>? ReadPart(byte[] bytes, ref int position)
    {
        var length = ReadLength(bytes, ref position);
        if (length < 0 || length > bytes.Length - position)
        {
            return null;
        }

        position += length;
        return bytes.AsMemory(position - length, length);
    }

    /// <returns>-1 for a length that is cut short or runs past 31 bits.</returns>
    private static int ReadLength(byte[] bytes, ref int position)
    {
        var (length, shift) = (0L, 0);
        while (position < bytes.Length && shift <= 28)
        {
            var part = bytes[position++];
            length |= (long)(part & 0x7F) << shift;
            if (part < 0x80)
            {
                return length <= int.MaxValue ? (int)length : -1;
            }

            shift += 7;
        }

        return -1;
    }

    private static SortedDictionary<string, string> ReadUnchecked(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes), StrictUtf8);
        reader.BaseStream.Position = Signature.Length + 1;
        var read = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var count = reader.Read7BitEncodedInt();
        while (read.Count != count)
        {
            read.Add(reader.ReadString(), reader.ReadString());
        }

        // Without checksums nothing of a broken file can be trusted.
        return reader.BaseStream.Position == bytes.Length ? read : throw new InvalidDataException("Something follows the last setting.");
    }

    private static byte ReadHeader(byte[] bytes)
    {
        var signature = bytes.AsSpan(0, Math.Min(bytes.Length, Signature.Length));
        if (!Signature.SequenceEqual(signature))
        {
            var (need, current) = (Encoding.ASCII.GetString(Signature), Encoding.ASCII.GetString(signature));
            throw new InvalidDataException($"Header is invalid, need '{need}', current '{current}'.");
        }

        return bytes.Length <= Signature.Length ? throw new InvalidDataException("The settings file ends in its header.")
            : bytes[Signature.Length] is Unchecked or Checked ? bytes[Signature.Length]
            : throw new InvalidDataException($"Deserialize callback '{bytes[Signature.Length]}' is not exist.");
    }
}
