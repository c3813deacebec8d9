using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using ShapingFont = HarfBuzzSharp.Font;

namespace Carrom.Engine.Text;

/// <summary>One font file, loaded for both shaping and drawing.</summary>
internal sealed class FontFace
{
    private const float UsualCapHeight = 0.7f;

    private FontFace(SKTypeface typeface, ShapingFont shaper)
    {
        Typeface = typeface;
        Shaper = shaper;
        EmsPerUnit = 1f / typeface.UnitsPerEm;
        CapHeight = shaper.OpenTypeMetrics.TryGetPosition(OpenTypeMetricsTag.CapHeight, out var height) && height > 0
            ? height * EmsPerUnit
            : UsualCapHeight;
    }

    public SKTypeface Typeface { get; }

    public ShapingFont Shaper { get; }

    /// <summary>Turns the shaper's whole numbers into ems.</summary>
    public float EmsPerUnit { get; }

    /// <summary>The height of capitals and of the Devanagari headline, in ems.</summary>
    public float CapHeight { get; }

    public static FontFace Load(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        var typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException("The bytes are not a font file.");
        using var blob = new Blob(data.Data, file.Length, MemoryMode.Duplicate);
        using var face = new Face(blob, 0);
        face.MakeImmutable();
        return new FontFace(typeface, new ShapingFont(face));
    }

    public bool Covers(ReadOnlySpan<char> grapheme)
    {
        foreach (var rune in grapheme.EnumerateRunes())
        {
            if (!IsInvisible(rune) && !Shaper.TryGetNominalGlyph(rune.Value, out _))
            {
                return false;
            }
        }

        return true;
    }

    // Joiners and variation selectors steer the shaper and need no glyph.
    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format || rune.Value is >= 0xFE00 and <= 0xFE0F;
}
