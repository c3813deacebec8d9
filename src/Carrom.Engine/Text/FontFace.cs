using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using ShapingFont = HarfBuzzSharp.Font;

namespace Carrom.Engine.Text;

/// <summary>One font file, loaded for both shaping and drawing.</summary>
internal sealed class FontFace
{
    private const float UsualCapHeight = 0.7f;

    // "COLR", "CBDT", "sbix" and "SVG ": the tables that hold glyphs as pictures in colours of their own.
    private static readonly uint[] ColourTables = [0x434F4C52, 0x43424454, 0x73626978, 0x53564720];

    private FontFace(SKTypeface typeface, ShapingFont shaper, bool isFound)
    {
        IsFound = isFound;
        Typeface = typeface;
        Style = StyleOf(typeface);
        IsColoured = typeface.GetTableTags().Any(ColourTables.Contains);
        Shaper = shaper;
        EmsPerUnit = 1f / typeface.UnitsPerEm;
        CapHeight = shaper.OpenTypeMetrics.TryGetPosition(OpenTypeMetricsTag.CapHeight, out var height) && height > 0
            ? height * EmsPerUnit
            : UsualCapHeight;
    }

    public SKTypeface Typeface { get; }

    /// <summary>What a font of the machine's that stands in for this one should look like.</summary>
    public (int Weight, int Width, SKFontStyleSlant Slant) Style { get; }

    public ShapingFont Shaper { get; }

    /// <summary>Turns the shaper's whole numbers into ems.</summary>
    public float EmsPerUnit { get; }

    /// <summary>The height of capitals and of the Devanagari headline, in ems.</summary>
    public float CapHeight { get; }

    /// <summary>Its glyphs are pictures with colours of their own, as emoji are, and have no outline to draw.</summary>
    public bool IsColoured { get; }

    /// <summary>It is one of the machine's fonts, found for a script that the game's own fonts lack.</summary>
    public bool IsFound { get; }

    /// <exception cref="InvalidDataException">The bytes are not a font.</exception>
    public static FontFace Load(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        return (SKTypeface.FromData(data) is { } typeface ? From(typeface, isFound: false) : null)
            ?? throw new InvalidDataException("The bytes are not a font file.");
    }

    /// <summary>Takes a typeface of the machine's, which it keeps or else disposes of; none if its file cannot be read.</summary>
    public static FontFace? Read(SKTypeface typeface) => From(typeface, isFound: true);

    public static (int Weight, int Width, SKFontStyleSlant Slant) StyleOf(SKTypeface typeface)
    {
        using var style = typeface.FontStyle;
        return (style.Weight, style.Width, style.Slant);
    }

    public bool Covers(ReadOnlySpan<char> grapheme)
    {
        foreach (var rune in grapheme.EnumerateRunes())
        {
            if (!Covers(rune))
            {
                return false;
            }
        }

        return true;
    }

    public bool Covers(Rune rune) => IsInvisible(rune) || Shaper.TryGetNominalGlyph(rune.Value, out _);

    // Joiners and variation selectors steer the shaper and need no glyph.
    public static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format || rune.Value is >= 0xFE00 and <= 0xFE0F;

    /// <summary>Shapes with the bytes that the typeface draws with, so that a font is in memory once.</summary>
    /// <remarks>
    /// Where those bytes lie in memory, as a file that the system has mapped does, the shaper reads them there;
    /// otherwise it is given one copy.
    /// </remarks>
    private static FontFace? From(SKTypeface typeface, bool isFound)
    {
        var file = typeface.OpenStream(out var index);
        if (file is null || file.Length <= 0)
        {
            file?.Dispose();
            typeface.Dispose();
            return null;
        }

        // The blob owns the stream from here on, and lets it go with the last face that uses it.
        using var blob = file.ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        face.MakeImmutable();
        return new FontFace(typeface, new ShapingFont(face), isFound);
    }
}
