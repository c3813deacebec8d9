using System.IO.Hashing;
using System.Text;

namespace Carrom.Tests.Framework.Core;

/// <summary>
/// A settings file in any layout the game has written, made byte by byte apart from the game's own writer, that knows where
/// each setting lies so that a test can damage exactly one.
/// </summary>
internal sealed class SettingsBytes
{
    private readonly Dictionary<string, (int Start, int End)> _entries = [];
    private readonly Dictionary<string, (int Start, int End)> _items = [];
    private readonly List<int> _itemEnds = [];
    private readonly int _headerEnd;

    public SettingsBytes(int layout, IEnumerable<KeyValuePair<string, string>> settings, ulong generation = 1)
    {
        var sorted = settings.OrderBy(setting => setting.Key, StringComparer.Ordinal).ToList();
        List<byte> file = [.. "CRS"u8, (byte)layout];
        if (layout >= 2)
        {
            file.AddRange(BitConverter.GetBytes(generation));
        }

        file.AddRange(Length(sorted.Count));
        if (layout >= 2)
        {
            file.AddRange(Crc(file));
            _headerEnd = file.Count;
            foreach (var (name, value) in sorted)
            {
                List<byte> item = [.. Text(name), .. EntryOf(name, value)[^4..]];
                var start = file.Count;
                file.AddRange([.. item, .. BitConverter.GetBytes(~Crc32.HashToUInt32([.. item]))]);
                _items[name] = (start, file.Count);
                _itemEnds.Add(file.Count);
            }
        }

        foreach (var (name, value) in sorted)
        {
            var entry = layout == 0 ? [.. Text(name), .. Text(value)] : EntryOf(name, value);
            _entries[name] = (file.Count, file.Count + entry.Count);
            file.AddRange(entry);
        }

        Bytes = layout == 0 ? [.. file] : [.. file, .. Crc(file)];
    }

    public byte[] Bytes { get; }

    /// <summary>The file with the last byte of a setting's value changed, so that only its checksum can tell.</summary>
    public byte[] Damaged(string name)
    {
        var bytes = Bytes.ToArray();
        var at = _entries[name].End - (Bytes[3] == 0 ? 1 : 5);
        bytes[at] ^= 0x01;
        return bytes;
    }

    /// <summary>The file with a setting's value and its item in the table changed, so that nothing in the file proves what
    /// the setting held.</summary>
    public byte[] DamagedAndUnlisted(string name)
    {
        var bytes = Damaged(name);
        bytes[_items[name].End - 1] ^= 0x01;
        return bytes;
    }

    /// <summary>A layout-2 file's bytes with its generation, its count and every item of its table changed, and its layout
    /// said to be this one, so that neither its generation nor its table can be read.</summary>
    public byte[] Headless(byte[] bytes, byte layout)
    {
        var spoiled = bytes.ToArray();
        spoiled[3] = layout;
        for (var at = 4; at < (_itemEnds.Count > 0 ? _itemEnds[^1] : _headerEnd); at++)
        {
            spoiled[at] ^= 0xA5;
        }

        return spoiled;
    }

    /// <summary>The file cut off inside a setting.</summary>
    public byte[] CutIn(string name) => Bytes[..(_entries[name].Start + 2)];

    /// <summary>The file cut off inside its table of names, after some of them.</summary>
    public byte[] CutAfterItems(int items) => Bytes[..(_itemEnds[items - 1] + 2)];

    private static List<byte> EntryOf(string name, string value)
    {
        List<byte> entry = [.. Text(name), .. Text(value)];
        return [.. entry, .. Crc(entry)];
    }

    private static byte[] Text(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return [.. Length(bytes.Length), .. bytes];
    }

    private static List<byte> Length(int length)
    {
        List<byte> bytes = [];
        for (; length >= 0x80; length >>= 7)
        {
            bytes.Add((byte)(length | 0x80));
        }

        bytes.Add((byte)length);
        return bytes;
    }

    private static byte[] Crc(List<byte> bytes) => BitConverter.GetBytes(Crc32.HashToUInt32([.. bytes]));
}
