using System.Buffers.Binary;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Carrom.Tests.Desktop;

/// <summary>Reads the Mac builds that publish.sh has left, as the Finder would.</summary>
public sealed class MacBundleTests
{
    private const string App = "Carrom.app";

    /// <summary>Each icon of the file, by its kind, with the pixels across that its kind stands for.</summary>
    private static readonly Dictionary<string, int> IconSizes = new (string Kind, int Pixels)[]
    {
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("ic12", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    }.ToDictionary();

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The processor that each build is for, as a Mach-O header names it.</summary>
    public static TheoryData<string, uint> Builds => new() { { "osx-arm64", 0x0100000C }, { "osx-x64", 0x01000007 } };

    [Theory]
    [MemberData(nameof(Builds))]
    public void A_mac_build_is_an_application_with_its_game_its_icon_and_its_description(string runtime, uint processor)
    {
        var published = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../publish", runtime));
        Assert.SkipUnless(Directory.Exists(published), $"publish.sh {runtime} has not been run.");

        Assert.Equal([App], Directory.GetFileSystemEntries(published).Select(Path.GetFileName));
        var contents = Path.Combine(published, App, "Contents");
        var keys = ReadPropertyList(Path.Combine(contents, "Info.plist"));

        Assert.Equal("APPL", keys["CFBundlePackageType"].Value);
        Assert.Equal("6.0", keys["CFBundleInfoDictionaryVersion"].Value);
        Assert.Equal("Carrom", keys["CFBundleName"].Value);
        Assert.Equal("Carrom", keys["CFBundleDisplayName"].Value);
        Assert.Matches(@"^[a-z]+(\.[a-z][a-z0-9-]*)+$", keys["CFBundleIdentifier"].Value);
        var version = typeof(MacBundleTests).Assembly.GetName().Version!.ToString(3);
        Assert.Equal(version, keys["CFBundleShortVersionString"].Value);
        Assert.Equal(version, keys["CFBundleVersion"].Value);
        Assert.Equal("true", keys["NSHighResolutionCapable"].Name.LocalName);

        var machine = Path.Combine(contents, "MacOS");
        var executable = File.ReadAllBytes(Path.Combine(machine, keys["CFBundleExecutable"].Value));
        Assert.Equal(0xFEEDFACF, BinaryPrimitives.ReadUInt32LittleEndian(executable));
        Assert.Equal(processor, BinaryPrimitives.ReadUInt32LittleEndian(executable.AsSpan(sizeof(uint))));
        Assert.True(Directory.Exists(Path.Combine(machine, "Assets")), "The game's assets lie beside it.");
        Assert.True(Directory.Exists(Path.Combine(machine, "Licences")), "The licences travel with it.");

        var icon = keys["CFBundleIconFile"].Value;
        var icons = ReadIcons(Path.Combine(contents, "Resources", Path.HasExtension(icon) ? icon : icon + ".icns"));
        Assert.Equal(IconSizes.Keys.Order(), icons.Keys.Order());
        Assert.All(icons, entry => Assert.Equal((IconSizes[entry.Key], IconSizes[entry.Key]), PngSize(entry.Value)));
    }

    /// <summary>The keys of the list's top dictionary, each with the element of its value.</summary>
    private static Dictionary<string, XElement> ReadPropertyList(string file)
    {
        // The list names its document type, which is not fetched.
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        var list = XDocument.Load(reader).Root!;
        Assert.Equal(("plist", "1.0"), (list.Name.LocalName, list.Attribute("version")?.Value));
        var dictionary = Assert.Single(list.Elements());
        Assert.Equal("dict", dictionary.Name.LocalName);
        var entries = dictionary.Elements().Chunk(2).ToList();
        Assert.All(entries, entry => Assert.Equal("key", entry[0].Name.LocalName));
        return entries.ToDictionary(entry => entry[0].Value, entry => Assert.Single(entry[1..]));
    }

    /// <summary>An icon file's pictures by their kind: a big-endian header of "icns" and the length, then kind, length, data.</summary>
    private static Dictionary<string, byte[]> ReadIcons(string file)
    {
        var bytes = File.ReadAllBytes(file);
        Assert.Equal("icns", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(4)));
        var icons = new Dictionary<string, byte[]>();
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at + 4));
            Assert.InRange(length, 9, bytes.Length - at);
            icons.Add(Encoding.ASCII.GetString(bytes, at, 4), bytes[(at + 8)..(at + length)]);
            at += length;
        }

        return icons;
    }

    /// <summary>The width and height in a PNG file's header.</summary>
    private static (int Width, int Height) PngSize(byte[] png)
    {
        Assert.Equal(PngSignature, png[..PngSignature.Length]);
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
