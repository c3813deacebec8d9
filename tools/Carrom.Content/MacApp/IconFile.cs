using System.Buffers.Binary;
using System.Text;
using Carrom.Content.Art;
using Carrom.Content.Baking;
using SkiaSharp;

namespace Carrom.Content.MacApp;

/// <summary>Writes a picture as the icon file of a Mac application, in every size that the Finder and the Dock ask for.</summary>
/// <remarks>
/// The file is "icns" and its whole length, then for each icon its kind, its length and a PNG picture; lengths are
/// big-endian and count their own header.
/// </remarks>
internal static class IconFile
{
    private const int HeaderBytes = 8;

    /// <summary>The kinds of icon and the pixels across of each: one size at one and at two pixels a point.</summary>
    private static readonly (string Kind, int Pixels)[] Kinds =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    /// <param name="picture">A square SVG file.</param>
    /// <param name="file">The icon file to write.</param>
    /// <exception cref="ContentException">The picture is faulty.</exception>
    public static void Write(string picture, string file)
    {
        var pictures = Kinds.Select(kind => kind.Pixels).Distinct().ToDictionary(pixels => pixels, pixels => Encode(picture, pixels));
        using var output = new MemoryStream();
        Span<byte> header = stackalloc byte[HeaderBytes];
        WriteHeader(output, header, "icns", HeaderBytes + Kinds.Sum(kind => HeaderBytes + pictures[kind.Pixels].Length));
        foreach (var (kind, pixels) in Kinds)
        {
            WriteHeader(output, header, kind, HeaderBytes + pictures[pixels].Length);
            output.Write(pictures[pixels]);
        }

        File.WriteAllBytes(file, output.ToArray());
    }

    private static byte[] Encode(string picture, int pixels)
    {
        using var image = SvgSprites.Render(picture, pixels);
        if (image.Height != pixels)
        {
            throw new ContentException($"{picture}: An icon must be square.");
        }

        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void WriteHeader(Stream output, Span<byte> header, string kind, int length)
    {
        Encoding.ASCII.GetBytes(kind, header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        output.Write(header);
    }
}
