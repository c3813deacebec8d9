namespace Carrom.Engine.Text;

/// <summary>A stretch of text in one script and one face, which is as much as the shaper can take at once.</summary>
internal readonly record struct TextRun(int Start, int End, FontFace Face, bool IsDevanagari)
{
    /// <summary>Cuts a text into runs, leaving out line ends and other control characters.</summary>
    public static List<TextRun> Split(string text, Font font)
    {
        var runs = new List<TextRun>();
        var isDevanagari = false;
        for (int start = 0, end; start < text.Length; start = end)
        {
            end = Graphemes.Next(text, start);
            var first = text[start];
            if (char.IsControl(first))
            {
                continue;
            }

            // Spaces, digits and punctuation stay with the script before them.
            isDevanagari = first is >= '\u0900' and <= '\u097F' || (isDevanagari && !char.IsLetter(first));
            var run = new TextRun(start, end, font.FaceFor(text.AsSpan(start..end)), isDevanagari);
            if (runs is [.., var last] && last.End == start && last.Face == run.Face && last.IsDevanagari == isDevanagari)
            {
                runs[^1] = last with { End = end };
            }
            else
            {
                runs.Add(run);
            }
        }

        return runs;
    }
}
