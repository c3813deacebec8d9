using System.Globalization;

namespace Carrom.Engine.Text;

/// <summary>Finds the edges of what a reader takes for one character: a letter with its marks, or a whole conjunct.</summary>
public static class Graphemes
{
    private const char Virama = '\u094D';
    private const char Joiner = '\u200D';

    /// <summary>The end of the grapheme that starts at <paramref name="index"/>, or the text's length at its end.</summary>
    public static int Next(ReadOnlySpan<char> text, int index)
    {
        do
        {
            index += StringInfo.GetNextTextElementLength(text[index..]);
        }
        while (index < text.Length && IsConsonant(text[index]) && text[..index].TrimEnd(Joiner).EndsWith(Virama));

        return index;
    }

    /// <summary>The last edge before <paramref name="index"/>, or 0.</summary>
    public static int Previous(ReadOnlySpan<char> text, int index) => Floor(text, index - 1);

    /// <summary>The last edge at or before <paramref name="index"/>.</summary>
    public static int Floor(ReadOnlySpan<char> text, int index)
    {
        var edge = 0;
        while (edge < text.Length && Next(text, edge) is var next && next <= index)
        {
            edge = next;
        }

        return edge;
    }

    private static bool IsConsonant(char c) => c is (>= '\u0915' and <= '\u0939') or (>= '\u0958' and <= '\u095F');
}
