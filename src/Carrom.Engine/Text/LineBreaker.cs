namespace Carrom.Engine.Text;

/// <summary>Decides where the lines of a shaped text end.</summary>
internal static class LineBreaker
{
    private const float EvenPrecision = 0.25f;
    private const string NeverStartsLine = "、。，！？：；）》」】…,.!?:;)।॥";
    private const string NeverEndsLine = "（《「【(";

    /// <summary>Breaks at every line feed, and wherever else it must to stay within <paramref name="width"/> ems.</summary>
    /// <param name="evenly">Shares a paragraph's words out over its lines, lest the last be left with a word or two.</param>
    public static List<TextLine> Break(ShapedText shaped, float width, bool evenly)
    {
        var lines = new List<TextLine>();
        var text = shaped.Text.AsSpan();
        foreach (var paragraph in text.Split('\n'))
        {
            var start = paragraph.Start.Value;
            var end = start + text[paragraph].TrimEnd('\r').Length;
            lines.AddRange(evenly ? EvenLines(shaped, start, end, width) : FullLines(shaped, start, end, width));
        }

        return lines;
    }

    private static List<TextLine> FullLines(ShapedText shaped, int start, int end, float width)
    {
        var lines = new List<TextLine>();
        do
        {
            var line = NextLine(shaped, start, end, width);
            lines.Add(line);
            start = line.End;
            while (start < end && IsSpace(shaped.Text[start]))
            {
                start++;
            }
        }
        while (start < end);

        return lines;
    }

    /// <summary>The narrowest setting that takes no more lines than the widest, and splits no word.</summary>
    private static List<TextLine> EvenLines(ShapedText shaped, int start, int end, float width)
    {
        var best = FullLines(shaped, start, end, width);
        for (var tooNarrow = width / 2; best.Count > 1 && width - tooNarrow > EvenPrecision;)
        {
            var middle = (tooNarrow + width) / 2;
            var lines = FullLines(shaped, start, end, middle);
            if (lines.Count == best.Count && !lines.Exists(line => line.SplitsWord))
            {
                (best, width) = (lines, middle);
            }
            else
            {
                tooNarrow = middle;
            }
        }

        return best;
    }

    private static TextLine NextLine(ShapedText shaped, int start, int end, float width)
    {
        var text = shaped.Text;
        if (shaped.Width(start, end) <= width)
        {
            return new TextLine(start, end);
        }

        var lastBreak = start;
        for (int index = start, next; index < end; index = next)
        {
            next = Graphemes.Next(text, index);
            if (index == start)
            {
                continue;
            }

            if (CanBreakBefore(text, index))
            {
                lastBreak = index;
            }

            if (shaped.Width(start, next) > width)
            {
                return lastBreak > start ? new TextLine(start, lastBreak) : new TextLine(start, index, SplitsWord: true);
            }
        }

        return new TextLine(start, end);
    }

    private static bool CanBreakBefore(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (IsSpace(before))
        {
            return false;
        }

        if (IsSpace(after))
        {
            // Hindi is often typed with a space before its full stop.
            return text.AsSpan(index).TrimStart() is not ['।' or '॥', ..];
        }

        var followsHyphen = before == '-' && index > 1 && !IsSpace(text[index - 2]) && char.IsLetter(after);

        // A path or an address breaks after a folder's name rather than inside one.
        var followsSeparator = before is '/' or '\\' && index > 1 && char.IsLetterOrDigit(text[index - 2]) && char.IsLetterOrDigit(after);
        return (followsHyphen || followsSeparator || IsIdeographic(before) || IsIdeographic(after))
            && !NeverStartsLine.Contains(after)
            && !NeverEndsLine.Contains(before);
    }

    private static bool IsSpace(char c) => char.IsWhiteSpace(c) && c != '\u00A0';

    private static bool IsIdeographic(char c) => c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');
}
