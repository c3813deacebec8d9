using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Carrom.Content.Baking;
using Carrom.Engine.Drawing;
using SkiaSharp;
using Svg.Skia;

namespace Carrom.Content.Art;

/// <summary>Renders SVG files as sprites, each named after its file.</summary>
/// <remarks>
/// The root's width and height are the size in canvas units. It may also carry data-slice="left top right bottom", a
/// nine-slice border in canvas units, and data-density, the number of pixels to a unit.
/// </remarks>
public static class SvgSprites
{
    private const float SmallPictureSize = 400;
    private const float SmallPictureDensity = 1.5f;
    private const int MaxPixelsASide = 4096;

    /// <exception cref="ContentException">A file is faulty; the message names it.</exception>
    public static Sprite[] Render(IReadOnlyList<string> files)
    {
        var sprites = new Sprite[files.Count];
        var faults = new string?[files.Count];
        Parallel.For(0, files.Count, i =>
        {
            try
            {
                sprites[i] = Render(files[i]);
            }
            catch (Exception fault) when (fault is XmlException or FormatException)
            {
                faults[i] = Fault(files[i], fault);
            }
        });

        return faults.FirstOrDefault(fault => fault is not null) is { } first ? throw new ContentException(first) : sprites;
    }

    /// <summary>Renders one file so many pixels across, whatever density the file asks for itself.</summary>
    /// <exception cref="ContentException">The file is faulty; the message names it.</exception>
    public static SKImage Render(string file, int pixelsAcross)
    {
        try
        {
            var (text, _, size) = Read(file);
            return Rasterize(text, size, pixelsAcross / size.X);
        }
        catch (Exception fault) when (fault is XmlException or FormatException)
        {
            throw new ContentException(Fault(file, fault));
        }
    }

    private static Sprite Render(string file)
    {
        var (text, root, size) = Read(file);
        var border = Border(root, size);
        var density = root.Attribute("data-density") is not null ? Measure(root, "data-density")
            : Math.Max(size.X, size.Y) <= SmallPictureSize ? SmallPictureDensity
            : 1;
        return new Sprite(Path.GetFileNameWithoutExtension(file), Rasterize(text, size, density), size, border);
    }

    private static (string Text, XElement Root, Vector2 Size) Read(string file)
    {
        var text = File.ReadAllText(file);
        var root = XElement.Parse(text);
        SvgReferences.Check(root);
        return (text, root, new Vector2(Measure(root, "width"), Measure(root, "height")));
    }

    private static string Fault(string file, Exception fault) => $"{file}: {fault.Message}";

    private static SKImage Rasterize(string text, Vector2 size, float density)
    {
        var info = new SKImageInfo((int)MathF.Ceiling(size.X * density), (int)MathF.Ceiling(size.Y * density));
        if (Math.Max(info.Width, info.Height) > MaxPixelsASide)
        {
            throw new FormatException($"The picture would be more than {MaxPixelsASide} pixels across.");
        }

        using var svg = new SKSvg();
        var picture = svg.FromSvg(text) ?? throw new FormatException("The file is not an SVG picture.");
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(info.Width / size.X, info.Height / size.Y);
        canvas.DrawPicture(picture);

        using var pixels = bitmap.PeekPixels();
        using var typed = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return SKImage.FromPixelCopy(typed);
    }

    private static float Measure(XElement root, string attribute) =>
        Numbers(root, attribute) is [> 0 and var measure]
            ? measure
            : throw new FormatException($"The root's {attribute} must be a plain number above zero.");

    private static Edges Border(XElement root, Vector2 size) => Numbers(root, "data-slice") switch
    {
        [] => default,
        [>= 0 and var left, >= 0 and var top, >= 0 and var right, >= 0 and var bottom]
            when left + right <= size.X && top + bottom <= size.Y => new Edges(left, top, right, bottom),
        _ => throw new FormatException("data-slice must be \"left top right bottom\", and must fit in the picture."),
    };

    /// <summary>The numbers in an attribute, with NaN for a word that is none.</summary>
    private static float[] Numbers(XElement root, string attribute) =>
    [
        .. (root.Attribute(attribute)?.Value ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN),
    ];
}
