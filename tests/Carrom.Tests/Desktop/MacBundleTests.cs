using System.Buffers.Binary;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Carrom.Engine.Loop;
using Carrom.Framework.Core;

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

    /// <summary>The assets, and the licences that travel with the game.</summary>
    private static readonly string[] ResourceFolders = ["Assets", "Licences"];

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private const uint MachO64 = 0xFEEDFACF;
    private const uint Universal = 0xCAFEBABE;
    private const uint BuildVersionCommand = 0x32;
    private const uint CodeSignatureCommand = 0x1D;
    private const uint CodeDirectoryMagic = 0xFADE0C02;

    /// <summary>A code directory's flag for a signature that names no identity.</summary>
    private const uint AdHoc = 0x2;

    /// <summary>The processor that each build is for, as a Mach-O header names it.</summary>
    public static TheoryData<string, uint> Builds => new() { { "osx-arm64", 0x0100000C }, { "osx-x64", 0x01000007 } };

    [Theory]
    [MemberData(nameof(Builds))]
    public void A_mac_build_is_an_application_with_its_game_its_icon_its_description_and_its_resources_apart(
        string runtime, uint processor)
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
        Assert.Equal(MachO64, BinaryPrimitives.ReadUInt32LittleEndian(executable));
        Assert.Equal(processor, BinaryPrimitives.ReadUInt32LittleEndian(executable.AsSpan(sizeof(uint))));
        Assert.Equal(AdHoc, ReadCommands(executable).SignatureFlags & AdHoc);

        // No file of the build asks for a newer system than the description names.
        var oldest = Directory.GetFiles(machine).SelectMany(file => SlicesOf(File.ReadAllBytes(file), processor))
            .Select(slice => ReadCommands(slice).OldestSystem).Max();
        Assert.Equal($"{oldest!.Major}.{oldest.Minor}", keys["LSMinimumSystemVersion"].Value);

        // What is not code lies in Resources, and the game finds its assets there.
        var resources = Path.Combine(contents, "Resources");
        Assert.All(ResourceFolders, folder => Assert.True(Directory.Exists(Path.Combine(resources, folder)), folder));
        Assert.Empty(Directory.GetDirectories(machine));
        var assets = AssetRoot.Find(machine + Path.DirectorySeparatorChar);
        Assert.Equal(Path.GetFullPath(resources + Path.DirectorySeparatorChar), Path.GetFullPath(assets));
        Assert.True(File.Exists(Path.Combine(assets, AssetUtility.ConfigRoot, "game.json")), "The configuration is found.");

        var icon = keys["CFBundleIconFile"].Value;
        var icons = ReadIcons(Path.Combine(contents, "Resources", Path.HasExtension(icon) ? icon : icon + ".icns"));
        Assert.Equal(IconSizes.Keys.Order(), icons.Keys.Order());
        Assert.All(icons, entry => Assert.Equal((IconSizes[entry.Key], IconSizes[entry.Key]), PngSize(entry.Value)));
    }

    /// <summary>The file itself if it is a Mach-O for the processor, or its part for it if it is a universal one.</summary>
    private static IEnumerable<byte[]> SlicesOf(byte[] file, uint processor)
    {
        if (file.Length >= 8 && BinaryPrimitives.ReadUInt32LittleEndian(file) == MachO64
            && BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4)) == processor)
        {
            yield return file;
        }
        else if (file.Length >= 8 && BinaryPrimitives.ReadUInt32BigEndian(file) == Universal)
        {
            // Big-endian: the count, then for each part its processor, subtype, offset, length and alignment.
            for (var (at, count) = (8, BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4))); count > 0; at += 20, count--)
            {
                if (BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at)) == processor)
                {
                    var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8));
                    yield return file[offset..(offset + (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 12)))];
                }
            }
        }
    }

    /// <summary>
    /// From a Mach-O's load commands, the oldest macOS that it is built for (a version packed as 16.8.8 bits), and the flags of
    /// its signature's code directory, 0 where it has none.
    /// </summary>
    private static (Version? OldestSystem, uint SignatureFlags) ReadCommands(byte[] machO)
    {
        var (oldest, flags) = ((Version?)null, 0u);
        var count = BinaryPrimitives.ReadUInt32LittleEndian(machO.AsSpan(16));
        for (var at = 32; count > 0; count--, at += (int)BinaryPrimitives.ReadUInt32LittleEndian(machO.AsSpan(at + 4)))
        {
            switch (BinaryPrimitives.ReadUInt32LittleEndian(machO.AsSpan(at)))
            {
                case BuildVersionCommand:
                    var packed = BinaryPrimitives.ReadUInt32LittleEndian(machO.AsSpan(at + 12));
                    oldest = new Version((int)(packed >> 16), (int)((packed >> 8) & 0xFF), (int)(packed & 0xFF));
                    break;
                case CodeSignatureCommand:
                    // A big-endian blob of blobs, each at an offset from its start; the code directory's flags follow its
                    // magic, length and version.
                    var blob = (int)BinaryPrimitives.ReadUInt32LittleEndian(machO.AsSpan(at + 8));
                    var blobs = BinaryPrimitives.ReadUInt32BigEndian(machO.AsSpan(blob + 8));
                    for (var index = 0; index < blobs; index++)
                    {
                        var part = blob + (int)BinaryPrimitives.ReadUInt32BigEndian(machO.AsSpan(blob + 16 + (8 * index)));
                        if (BinaryPrimitives.ReadUInt32BigEndian(machO.AsSpan(part)) == CodeDirectoryMagic)
                        {
                            flags = BinaryPrimitives.ReadUInt32BigEndian(machO.AsSpan(part + 12));
                        }
                    }

                    break;
            }
        }

        return (oldest, flags);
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
