/*
 * Parses the sheets into entries and stops at the first fault, naming its sheet and line. Read
 * pulls entries lazily through Entries and Entry, and gathers them by key across all sheets, so a
 * key must be unique among them all and not just in its own. The result keeps the order of the
 * sheets and their lines.
 */
using System.Text;
using System.Text.RegularExpressions;
using Carrom.Content.Baking;
using Carrom.Game.Data.Languages;

namespace Carrom.Content.Texts;

/// <summary>Reads and checks text sheets: a line is a key, English and Hindi, between tabs; '#' opens a comment.</summary>
public static partial class TextSheets
{
    [GeneratedRegex(@"(?<=\{)\d+")]
    private static partial Regex Placeholder { get; }

    /// <exception cref="ContentException">A line is faulty, or a key stands twice in the sheets.</exception>
    public static IReadOnlyList<TextEntry> Read(IEnumerable<(string Name, string Text)> sheets)
    {
        var entries = new OrderedDictionary<string, TextEntry>();
        foreach (var entry in sheets.SelectMany(sheet => Entries(sheet.Name, sheet.Text)))
        {
            if (!entries.TryAdd(entry.Key, entry))
            {
                throw new ContentException($"{entry.Place}: the key '{entry.Key}' is taken by {entries[entry.Key].Place}.");
            }
        }

        return entries.Values;
    }

    /// <summary>
    /// Numbering comes before the filter, so blank lines and comments still count towards the line
    /// in a message.
    /// </summary>
    private static IEnumerable<TextEntry> Entries(string name, string text) =>
        from line in text.ReplaceLineEndings("\n").Split('\n').Index()
        where !string.IsNullOrWhiteSpace(line.Item) && !line.Item.StartsWith('#')
        select Entry(line.Item, $"{name}, line {line.Index + 1}");

    private static TextEntry Entry(string line, string place)
    {
        // A written \n becomes a real line break only now that the lines are split. Trimming
        // follows, so a break at either end of a cell is lost.
        var cells = line.Replace(@"\n", "\n").Split('\t', StringSplitOptions.TrimEntries);
        // Exactly three filled cells pass; a tab after the Hindi text makes a fourth cell and
        // fails.
        if (cells is not [{ Length: > 0 } key, { Length: > 0 } english, { Length: > 0 } hindi])
        {
            throw new ContentException($"{place}: a line needs a key, an English text and a Hindi text, between tabs.");
        }

        if (key == DictionaryParser.LanguageKey)
        {
            throw new ContentException($"{place}: a dictionary needs the key '{key}' for itself.");
        }

        // Sets are compared, so order and repetition are free: "{0} of {1}" agrees with a text
        // that has {1} before {0}.
        return Placeholders(english, place).SetEquals(Placeholders(hindi, place))
            ? new TextEntry(key, english, hindi, place)
            : throw new ContentException($"{place}: the two texts of '{key}' differ in their placeholders.");
    }

    private static HashSet<string> Placeholders(string text, string place)
    {
        try
        {
            // Parsed only for the exception that a stray brace raises.
            _ = CompositeFormat.Parse(text);
        }
        catch (FormatException)
        {
            throw new ContentException($"{place}: a brace is not part of a placeholder such as {{0}}.");
        }

        return [.. Placeholder.Matches(text).Select(match => match.Value)];
    }
}
