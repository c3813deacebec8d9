using System.Text;

namespace Carrom.Engine.Text;

/// <summary>A typeface and those it falls back on, in order; it never changes, so threads may share it.</summary>
public sealed class Font
{
    private readonly FontFace[] _faces;
    private readonly FontFinder? _finder;

    private Font(FontFace[] faces, FontFinder? finder) => (_faces, _finder) = (faces, finder);

    /// <summary>The height of capitals and of the Devanagari headline, in ems.</summary>
    internal float CapHeight => _faces[0].CapHeight;

    /// <summary>Reads a TrueType file. What it has no glyph for comes from the first fallback that has one.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a font.</exception>
    public static Font Load(ReadOnlySpan<byte> file, params IEnumerable<Font> fallbacks) =>
        new([FontFace.Load(file), .. fallbacks.SelectMany(fallback => fallback._faces)], finder: null);

    /// <summary>This font, with another behind it for the glyphs that it lacks.</summary>
    public Font WithFallback(Font fallback) => new([.. _faces, .. fallback._faces], _finder ?? fallback._finder);

    /// <summary>This font, which takes what none of its faces has from a font that the finder finds.</summary>
    public Font WithFallback(FontFinder finder) => new(_faces, finder);

    /// <summary>The width of the text's widest line, unwrapped.</summary>
    public float Measure(string text, float size) =>
        new TextLayout(new ShapedText(text, this), new TextStyle(size), Vector2.Zero).Size.X;

    /// <summary>The text without what would show as a box: the letters, signs and pictures that no face has.</summary>
    public string Showable(string text)
    {
        var kept = new StringBuilder(text.Length);
        for (int start = 0, end; start < text.Length; start = end)
        {
            end = Graphemes.Next(text, start);
            var grapheme = text.AsSpan(start..end);
            if (char.IsControl(grapheme[0]) || Find(grapheme) is not null)
            {
                kept.Append(grapheme);
            }
        }

        return kept.Length == text.Length ? text : kept.ToString();
    }

    /// <summary>The first face that can show the grapheme; failing that the main one, which shows a box.</summary>
    internal FontFace FaceFor(ReadOnlySpan<char> grapheme) => Find(grapheme) ?? _faces[0];

    private FontFace? Find(ReadOnlySpan<char> grapheme)
    {
        foreach (var face in _faces)
        {
            if (face.Covers(grapheme))
            {
                return face;
            }
        }

        return _finder?.FaceFor(grapheme, _faces[0]);
    }
}
