using System.Text.Encodings.Web;
using System.Text.Json;
using Carrom.Content.Baking;
using Carrom.Game.Data.Languages;

namespace Carrom.Content.Texts;

/// <summary>Gathers the text sheets of all features into the "Default" dictionary of each language.</summary>
internal static class TextJobs
{
    private static readonly JsonSerializerOptions Readable = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static IEnumerable<BakeJob> For(SourceTree tree)
    {
        var sheets = tree.Files("content/texts", "*.tsv");
        return [new BakeJob("texts", [.. sheets, .. tree.ToolCode("Texts")], () => Bake(sheets))];
    }

    private static BakedAsset[] Bake(string[] sheets)
    {
        var entries = TextSheets.Read(sheets.Select(file => (Path.GetFileName(file), File.ReadAllText(file))));
        return
        [
            Dictionary("English", entries, entry => entry.English),

            // Hindi is stored and selected under this name.
            Dictionary("Japanese", entries, entry => entry.Hindi),
        ];
    }

    private static BakedAsset Dictionary(string language, IReadOnlyList<TextEntry> entries, Func<TextEntry, string> textOf)
    {
        var texts = new OrderedDictionary<string, string> { [DictionaryParser.LanguageKey] = language };
        foreach (var entry in entries)
        {
            texts.Add(entry.Key, textOf(entry));
        }

        var path = $"{BakedAsset.Resources}Localization/{language}/Dictionaries/Default.json";
        return new BakedAsset(path, JsonSerializer.SerializeToUtf8Bytes(new[] { texts }, Readable));
    }
}
