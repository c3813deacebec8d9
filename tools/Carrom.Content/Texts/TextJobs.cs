/*
 * Turns the checked entries of the text sheets into JSON dictionaries. Bake splits them by the
 * section that opens their key. The built-in sections go into one file that holds both languages,
 * and the rest into a file for each language. Dictionary writes either sort.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Carrom.Content.Baking;
using Carrom.Framework.Core;
using Carrom.Game.Data.Languages;

namespace Carrom.Content.Texts;

/// <summary>Gathers the text sheets of all features into the "Default" dictionary of each language.</summary>
internal static class TextJobs
{
    /// <summary>Texts of these sections go into the built-in dictionary instead, which is there from the first frame.</summary>
    private static readonly string[] BuiltInSections = ["Loading", "UpdateResource"];

    // Hindi is stored and selected under the name "Japanese".
    private static readonly Column[] Languages = [new("English", entry => entry.English), new("Japanese", entry => entry.Hindi)];

    /// <summary>
    /// The relaxed encoder leaves Hindi letters as they are, where the default one would write them
    /// as escapes.
    /// </summary>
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
        // The section is what stands before the first dot, so "Loading.Title" would be built-in. A
        // lookup gives an empty group for a missing key, so each file is written even without
        // entries.
        var isBuiltIn = entries.ToLookup(entry => BuiltInSections.Contains(entry.Key.Split('.')[0]));
        return
        [
            Dictionary($"{AssetUtility.ConfigRoot}DefaultDictionary.json", isBuiltIn[true], Languages),
            .. Languages.Select(language => Dictionary(
                $"{AssetUtility.ResourceRoot}Localization/{language.Name}/Dictionaries/Default.json",
                isBuiltIn[false],
                language)),
        ];
    }

    private static BakedAsset Dictionary(string path, IEnumerable<TextEntry> entries, params Column[] languages)
    {
        // The language's name comes first, then the texts in sheet order. A repeated key would
        // throw here, but TextSheets has already refused duplicates and the language key itself.
        // The result is an array even for a single language.
        var document = languages.Select(language => new OrderedDictionary<string, string>(
        [
            new(DictionaryParser.LanguageKey, language.Name),
            .. entries.Select(entry => KeyValuePair.Create(entry.Key, language.TextOf(entry))),
        ]));
        return new BakedAsset(path, JsonSerializer.SerializeToUtf8Bytes(document, Readable));
    }

    private sealed record Column(string Name, Func<TextEntry, string> TextOf);
}
