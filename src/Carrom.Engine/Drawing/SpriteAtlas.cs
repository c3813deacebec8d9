using System.Text;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>A set of sprites that is stored, and loaded, as one file.</summary>
/// <remarks>
/// The file holds a signature, the atlas's name and the number of sprites, then for each sprite its name, size, border and
/// picture. Pictures are stored apart rather than packed on a page, so none can bleed into another when it is scaled.
/// </remarks>
public sealed class SpriteAtlas(string name, IReadOnlyList<Sprite> sprites)
{
    private const uint Signature = 0x314C5441; // "ATL1"

    /// <summary>An opaque picture of this many pixels counts as a backdrop.</summary>
    private const int BackdropPixels = 1024 * 1024;

    // For this art PNG decodes in under half the time of lossless WebP, and this filter keeps it nearly as small.
    private static readonly SKPngEncoderOptions Compression = new(SKPngEncoderFilterFlags.Up, zLibLevel: 6);

    // The first frame waits for the backdrop, whose grain is several times slower to decode from PNG.
    private static readonly SKJpegEncoderOptions BackdropCompression =
        new(quality: 95, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore);

    private readonly Dictionary<string, Sprite> _byName = sprites.ToDictionary(sprite => sprite.Name);

    public string Name { get; } = name;

    public IReadOnlyList<Sprite> Sprites { get; } = sprites;

    public Sprite? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Decodes every picture of an atlas file. Any thread may call this.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole atlas.</exception>
    public static SpriteAtlas Read(Stream file)
    {
        // Held outside the managed heap, the megabytes of the file are given back as soon as they are decoded.
        using var bytes = SKData.Create(file, file.Length) ?? throw new InvalidDataException("The sprite atlas cannot be read.");
        using var reader = new BinaryReader(bytes.AsStream());
        try
        {
            if (reader.ReadUInt32() != Signature)
            {
                throw new InvalidDataException("The file is not a sprite atlas.");
            }

            var name = reader.ReadString();
            var entries = new List<Entry>();
            for (var left = reader.ReadInt32(); left > 0; left--)
            {
                entries.Add(ReadEntry(reader));
            }

            return new SpriteAtlas(name, DecodeAll(entries, bytes));
        }
        catch (Exception fault) when (fault is IOException or FormatException or ArgumentException)
        {
            throw new InvalidDataException("The sprite atlas is damaged.", fault);
        }
    }

    /// <inheritdoc cref="Read(Stream)"/>
    public static SpriteAtlas Read(string path)
    {
        using var file = File.OpenRead(path);
        return Read(file);
    }

    /// <summary>The bytes that <see cref="Read(Stream)"/> turns back into this atlas.</summary>
    public byte[] Write()
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file, Encoding.UTF8);
        writer.Write(Signature);
        writer.Write(Name);
        writer.Write(Sprites.Count);
        foreach (var sprite in Sprites)
        {
            WriteSprite(writer, sprite);
        }

        return file.ToArray();
    }

    private static Entry ReadEntry(BinaryReader reader)
    {
        var name = reader.ReadString();
        var size = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        var border = new Edges(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        var length = reader.ReadInt32();
        var start = reader.BaseStream.Position;
        if (length <= 0 || length > reader.BaseStream.Length - start)
        {
            throw new EndOfStreamException();
        }

        reader.BaseStream.Position += length;
        return new Entry(name, size, border, (ulong)start, (ulong)length);
    }

    private static void WriteSprite(BinaryWriter writer, Sprite sprite)
    {
        writer.Write(sprite.Name);
        var (left, top, right, bottom) = sprite.Border;
        foreach (var measure in (ReadOnlySpan<float>)[sprite.Size.X, sprite.Size.Y, left, top, right, bottom])
        {
            writer.Write(measure);
        }

        using var pixels = sprite.Pixels.PeekPixels();
        var isBackdrop = pixels.AlphaType == SKAlphaType.Opaque && pixels.Width * pixels.Height >= BackdropPixels;
        using var picture = (isBackdrop ? pixels.Encode(BackdropCompression) : pixels.Encode(Compression))!;
        writer.Write((int)picture.Size);
        writer.Write(picture.AsSpan());
    }

    private static Sprite[] DecodeAll(List<Entry> entries, SKData file)
    {
        var pictures = new SKImage?[entries.Count];
        Parallel.For(0, entries.Count, i =>
        {
            using var picture = file.Subset(entries[i].Start, entries[i].Length);
            pictures[i] = Decode(picture);
        });
        return
        [
            .. entries.Zip(pictures, (entry, pixels) => pixels is null
                ? throw new InvalidDataException($"The picture of sprite '{entry.Name}' is damaged.")
                : new Sprite(entry.Name, pixels, entry.Size, entry.Border)),
        ];
    }

    /// <summary>Decodes at once, into the layout that draws fastest, so that no frame pays for it later.</summary>
    /// <returns>Nothing if the bytes are no whole picture.</returns>
    /// <exception cref="InvalidDataException">The picture declares a side longer than <paramref name="maxSide"/>.</exception>
    internal static SKImage? Decode(SKData picture, int maxSide = int.MaxValue)
    {
        using var codec = SKCodec.Create(picture);
        if (codec is null)
        {
            return null;
        }

        // A few bytes of header can claim gigabytes of pixels, so the claim is judged before the pixels are made room for.
        if (codec.Info.Width > maxSide || codec.Info.Height > maxSide)
        {
            throw new InvalidDataException(
                $"The picture is {codec.Info.Width} x {codec.Info.Height} pixels, more than {maxSide} a side.");
        }

        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, alpha);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        // An immutable bitmap shares its pixels with the image instead of having them copied.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private sealed record Entry(string Name, Vector2 Size, Edges Border, ulong Start, ulong Length);
}
