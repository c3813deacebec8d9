using System.Text;
using SkiaSharp;
using FaceStyle = (int Weight, int Width, SkiaSharp.SKFontStyleSlant Slant);

namespace Carrom.Engine.Text;

/// <summary>Finds a font on the machine for a character that the game's own fonts lack, and keeps what it found.</summary>
/// <remarks>Threads may share it. A character is looked up once, so laying out the same text again asks nothing.</remarks>
public sealed class FontFinder
{
    private readonly Func<Rune, SKFontStyle, SKTypeface?> _lookup;
    private readonly Lock _lock = new();
    private readonly Dictionary<(int Character, FaceStyle Style), FontFace?> _byCharacter = [];
    private readonly Dictionary<(string Family, FaceStyle Style, int Glyphs), FontFace?> _byFont = [];

    /// <summary>Takes a typeface from the lookup, which must be one of its own: the finder keeps it or disposes of it.</summary>
    /// <param name="lookup">A typeface that has the character, in a style near the one asked for, or none.</param>
    /// <remarks>The host knows the machine, and so how to ask it.</remarks>
    public FontFinder(Func<Rune, SKFontStyle, SKTypeface?> lookup) => _lookup = lookup;

    /// <summary>Finds nothing, so that the game looks the same on every machine.</summary>
    public static FontFinder None { get; } = new((_, _) => null);

    /// <summary>A face that shows the whole grapheme in the style of the given one; none if the machine has none.</summary>
    internal FontFace? FaceFor(ReadOnlySpan<char> grapheme, FontFace main)
    {
        if (FirstVisible(grapheme) is not { } character)
        {
            return null;
        }

        FontFace? face;
        lock (_lock)
        {
            var key = (character.Value, main.Style);
            if (!_byCharacter.TryGetValue(key, out face))
            {
                _byCharacter[key] = face = Find(character, main.Style);
            }
        }

        return face is not null && face.Covers(grapheme) ? face : null;
    }

    private static Rune? FirstVisible(ReadOnlySpan<char> grapheme)
    {
        foreach (var rune in grapheme.EnumerateRunes())
        {
            if (!FontFace.IsInvisible(rune))
            {
                return rune;
            }
        }

        return null;
    }

    private FontFace? Find(Rune character, FaceStyle style)
    {
        using var wanted = new SKFontStyle(style.Weight, style.Width, style.Slant);
        var typeface = _lookup(character, wanted);
        if (typeface is null)
        {
            return null;
        }

        // Characters of one script mostly lead to the same font, which is held once.
        var font = (typeface.FamilyName, FontFace.StyleOf(typeface), typeface.GlyphCount);
        if (_byFont.TryGetValue(font, out var face))
        {
            typeface.Dispose();
        }
        else
        {
            _byFont[font] = face = FontFace.Read(typeface);
        }

        return face is not null && face.Covers(character) ? face : null;
    }
}
