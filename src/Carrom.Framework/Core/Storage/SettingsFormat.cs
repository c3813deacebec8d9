using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace Carrom.Framework.Core.Storage;

/// <summary>
/// The bytes of a settings file: a signature, a layout, then each name and value in ordinal order. Since layout 1 each entry
/// ends in the CRC-32 of its bytes and the file in the CRC-32 of all before it, so that damage to a checksummed file is seen
/// and the entries that it spared can still be trusted. Since layout 2 a file also carries the generation of its save and,
/// ahead of the entries, a table of every name with its entry's checksum, so that a damaged copy still tells what it held.
/// Every layout is laid out byte by byte in docs/settings-file.md.
/// </summary>
internal static class SettingsFormat
{
    /// <summary>The smallest whole file: a signature, a layout and a count of none.</summary>
    public const int FewestBytes = 5;

    /// <summary>Far above any profile, which takes a few kilobytes, and far below what takes long to read.</summary>
    public const int MostBytes = 4 << 20;

    /// <summary>Names and values alone, as the earliest builds wrote them; docs/settings-file.md lays out every layout.</summary>
    private const byte Unchecked = 0;

    /// <summary>Every entry and the file checksummed.</summary>
    private const byte Checked = 1;

    /// <summary>As <see cref="Checked"/>, with the generation and the table of names.</summary>
    private const byte Tabled = 2;

    private const int ChecksumLength = sizeof(uint);

    private const int GenerationLength = sizeof(ulong);

    /// <summary>Past damage only names and values of plausible sizes are tried.</summary>
    public const int MostFoundNameBytes = 255;

    public const int MostFoundValueBytes = 64 << 10;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static ReadOnlySpan<byte> Signature => "CRS"u8;

    /// <summary>The latest layout, the one that is written.</summary>
    public static int Latest => Tabled;

    /// <exception cref="IOException">The file would be too large to be read back.</exception>
    public static byte[] Write(SortedDictionary<string, string> settings, ulong generation)
    {
        using var entries = new MemoryStream();
        using var entryWriter = new BinaryWriter(entries, Encoding.UTF8);
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes, Encoding.UTF8);
        writer.Write(Signature);
        writer.Write(Tabled);
        writer.Write(generation);
        writer.Write7BitEncodedInt(settings.Count);
        writer.Flush();
        writer.Write(Checksum(bytes, 0));
        foreach (var (name, value) in settings)
        {
            var start = (int)entries.Position;
            entryWriter.Write(name);
            entryWriter.Write(value);
            entryWriter.Flush();
            var checksum = Checksum(entries, start);
            entryWriter.Write(checksum);

            start = (int)bytes.Position;
            writer.Write(name);
            writer.Write(checksum);
            writer.Flush();
            writer.Write(~Checksum(bytes, start));
        }

        entryWriter.Flush();
        writer.Write(entries.GetBuffer().AsSpan(0, (int)entries.Length));
        writer.Flush();
        writer.Write(Checksum(bytes, 0));
        return bytes.Length <= MostBytes ? bytes.ToArray() : throw new IOException("The settings have grown too large to be saved.");

        static uint Checksum(MemoryStream stream, int start) =>
            Crc32.HashToUInt32(stream.GetBuffer().AsSpan(start, (int)stream.Position - start));
    }

    /// <summary>What can be trusted of a file; never throws.</summary>
    public static SettingsReading Read(byte[] bytes)
    {
        var layout = -1;
        string? problem = null;
        try
        {
            layout = ReadHeader(bytes);
        }
        catch (InvalidDataException exception)
        {
            // Entries that prove themselves by their checksums are worth having even behind a damaged header.
            problem = exception.Message;
        }

        if (layout == Unchecked)
        {
            try
            {
                var entries = ReadUnchecked(bytes);
                return new SettingsReading(entries, IsWhole: true, Unchecked, null) { Shown = [.. entries.Keys] };
            }
            catch (Exception exception) when (exception is InvalidDataException or IOException or FormatException or ArgumentException)
            {
                // The damage may have hit the layout of a file with checksums.
                problem ??= exception.Message;
            }
        }

        return ReadChecked(bytes, layout, problem);
    }

    /// <summary>Reads the entries and the table's items that prove themselves, wherever they lie.</summary>
    private static SettingsReading ReadChecked(byte[] bytes, int layout, string? problem)
    {
        var scan = new FileScan(bytes);
        var end = bytes.Length - ChecksumLength;
        var isWhole = problem is null && end > Signature.Length && scan.Checksum(0, end) == ReadChecksum(bytes, end);
        var (position, count, generation) = (Signature.Length + 1, -1, (ulong?)null);
        if (layout == Tabled)
        {
            if (ReadTabledHeader(bytes) is var (start, declared, saved))
            {
                (position, count, generation) = (start, declared, saved);
            }
        }
        else if (layout == Checked)
        {
            count = ReadLength(bytes, ref position);
        }

        var reading = new SettingsReading(new(StringComparer.Ordinal), IsWhole: false, layout < 0 ? Checked : layout, problem)
        {
            Generation = generation,
            HasLostGeneration = generation is null && layout is Tabled or < 0,
        };
        var (skipped, isFinding) = (0, false);

        // The count may be the damaged part, so entries are read up to the file's own checksum. Past damage the next entry
        // that proves itself is looked for byte by byte, since its lengths may be what the damage hit; the scan is indexed
        // then, so that what is tried at each byte takes a few steps.
        while (position < end)
        {
            if (TryReadItem(bytes, scan, ref position, isFinding) is var (itemName, listed))
            {
                reading.Listed[itemName] = listed;
                reading.Shown.Add(itemName);
            }
            else if (TryReadEntry(bytes, scan, ref position, isFinding) is var (name, value, checksum))
            {
                (reading.Entries[name], reading.Checksums[name]) = (value, checksum);
                reading.Shown.Add(name);
            }
            else
            {
                // Where damage begins, the name of the entry that it hit is most often still there to be read. A file with a
                // table of names has no need of such a guess.
                if (!isFinding && layout == Checked && ReadName(bytes, scan, position) is { } damaged)
                {
                    reading.Shown.Add(damaged);
                }

                if (skipped == 0)
                {
                    reading = reading with { NamedUpTo = reading.Shown.Max(StringComparer.Ordinal) ?? "" };
                }

                scan.Index();
                (position, skipped, isFinding) = (position + 1, skipped + 1, true);
                continue;
            }

            isFinding = false;
        }

        isWhole &= skipped == 0 && position == end && reading.Entries.Count == count
            && (layout != Tabled || (reading.Listed.Count == count
                && reading.Checksums.All(entry => reading.Listed.GetValueOrDefault(entry.Key) == entry.Value)));
        return reading with
        {
            IsWhole = isWhole,
            Declared = count,
            HasGap = skipped > 0,
            NamedUpTo = skipped > 0 ? reading.NamedUpTo : reading.Shown.Max(StringComparer.Ordinal) ?? "",
            Problem = isWhole ? null : problem ?? (skipped > 0 ? "Some settings are damaged." : "The settings file is damaged."),
            Examined = scan.Examined,
        };
    }

    /// <returns>Where the table begins, the count and the generation; null if the header's checksum fails.</returns>
    private static (int Position, int Count, ulong Generation)? ReadTabledHeader(byte[] bytes)
    {
        var position = Signature.Length + 1 + GenerationLength;
        var count = ReadLength(bytes, ref position);
        if (count < 0 || position + ChecksumLength > bytes.Length
            || Crc32.HashToUInt32(bytes.AsSpan(..position)) != BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(position)))
        {
            return null;
        }

        return (position + ChecksumLength, count, BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(Signature.Length + 1)));
    }

    /// <summary>The table's item at a position, if its checksum holds: a name and the checksum of its entry.</summary>
    /// <remarks>An item's own checksum is inverted, or an entry whose value takes three bytes would read as an item.</remarks>
    private static (string Name, uint Checksum)? TryReadItem(byte[] bytes, FileScan scan, ref int position, bool isFinding)
    {
        var at = position;
        if (ReadPart(bytes, ref at, isFinding ? MostFoundNameBytes : int.MaxValue) is not var (nameStart, nameLength)
            || at + (2 * ChecksumLength) > bytes.Length
            || ~scan.Checksum(position, at + ChecksumLength) != ReadChecksum(bytes, at + ChecksumLength)
            || !IsName(scan, nameStart, at, isFinding))
        {
            return null;
        }

        var checksum = ReadChecksum(bytes, at);
        position = at + (2 * ChecksumLength);
        return (StrictUtf8.GetString(bytes, nameStart, nameLength), checksum);
    }

    /// <summary>The entry at a position, if its checksum holds; the position then moves past it.</summary>
    /// <remarks>Everything is checked before anything is decoded, so that what the search tries and drops costs a few steps.</remarks>
    private static (string Name, string Value, uint Checksum)? TryReadEntry(byte[] bytes, FileScan scan, ref int position, bool isFinding)
    {
        var at = position;
        if (ReadPart(bytes, ref at, isFinding ? MostFoundNameBytes : int.MaxValue) is not var (nameStart, nameLength)
            || (isFinding && !scan.IsName(nameStart, at)))
        {
            return null;
        }

        if (ReadPart(bytes, ref at, isFinding ? MostFoundValueBytes : int.MaxValue) is not var (valueStart, valueLength)
            || at + ChecksumLength > bytes.Length
            || scan.Checksum(position, at) != ReadChecksum(bytes, at)
            || !scan.IsText(nameStart, nameStart + nameLength) || !scan.IsText(valueStart, at))
        {
            return null;
        }

        var entry = (StrictUtf8.GetString(bytes, nameStart, nameLength), StrictUtf8.GetString(bytes, valueStart, valueLength), ReadChecksum(bytes, at));
        position = at + ChecksumLength;
        return entry;
    }

    /// <summary>A name that damage may have left readable at a position.</summary>
    private static string? ReadName(byte[] bytes, FileScan scan, int position) =>
        ReadPart(bytes, ref position, MostFoundNameBytes) is var (start, length) && scan.IsName(start, position)
            ? StrictUtf8.GetString(bytes, start, length)
            : null;

    /// <summary>Whether a span is a name's text; past damage only one of printable characters, as every name the game gives is.</summary>
    private static bool IsName(FileScan scan, int start, int end, bool isFinding) =>
        isFinding ? scan.IsName(start, end) : scan.IsText(start, end);

    private static uint ReadChecksum(byte[] bytes, int at) => BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at));

    /// <returns>Where a string's bytes begin and how many there are; null where its length cannot be or runs past the end.</returns>
    private static (int Start, int Length)? ReadPart(byte[] bytes, ref int position, int most)
    {
        var length = ReadLength(bytes, ref position);
        if (length < 0 || length > most || length > bytes.Length - position)
        {
            return null;
        }

        position += length;
        return (position - length, length);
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
            : bytes[Signature.Length] is Unchecked or Checked or Tabled ? bytes[Signature.Length]
            : throw new InvalidDataException($"Deserialize callback '{bytes[Signature.Length]}' is not exist.");
    }
}
