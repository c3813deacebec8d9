namespace Carrom.Engine.Text;

/// <summary>A typeface and those it falls back on, in order; it never changes, so threads may share it.</summary>
public sealed class Font
{
    private readonly FontFace[] _faces;

    private Font(FontFace[] faces) => _faces = faces;

    /// <summary>The height of capitals and of the Devanagari headline, in ems.</summary>
    internal float CapHeight => _faces[0].CapHeight;

    /// <summary>Reads a TrueType file. What it has no glyph for comes from the first fallback that has one.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a font.</exception>
    public static Font Load(ReadOnlySpan<byte> file, params IEnumerable<Font> fallbacks) =>
        new([FontFace.Load(file), .. fallbacks.SelectMany(fallback => fallback._faces)]);

    /// <summary>This font, with another behind it for the glyphs that it lacks.</summary>
    public Font WithFallback(Font fallback) => new([.. _faces, .. fallback._faces]);

    /// <summary>The width of the text's widest line, unwrapped.</summary>
    public float Measure(string text, float size) =>
        new TextLayout(new ShapedText(text, this), new TextStyle(size), Vector2.Zero).Size.X;

    /// <summary>The first face that can show the grapheme; failing that the main one, which shows a box.</summary>
    internal FontFace FaceFor(ReadOnlySpan<char> grapheme)
    {
        foreach (var face in _faces)
        {
            if (face.Covers(grapheme))
            {
                return face;
            }
        }

        return _faces[0];
    }
}
