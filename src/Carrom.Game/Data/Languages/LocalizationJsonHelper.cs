using System.Text.Json;

namespace Carrom.Game.Data.Languages;

/// <summary>Reads a JSON dictionary: an array of objects, each of which names its language and holds texts by key.</summary>
public sealed class LocalizationJsonHelper : DictionaryParser
{
    protected override IEnumerable<(string Key, string Text)> Read(string document, string language) =>
        from texts in string.IsNullOrWhiteSpace(document) ? [] : JsonSerializer.Deserialize<JsonElement[]>(document) ?? []
        where texts.GetProperty(LanguageKey).ToString() == language
        from member in texts.EnumerateObject()
        where member.Name != LanguageKey
        select (member.Name, member.Value.ToString());
}
