using System.Xml;
using System.Xml.Linq;

namespace Carrom.Game.Data.Languages;

/// <summary>Reads an XML dictionary: "Dictionaries", in it a "Dictionary" for each language, in that a "String" a text.</summary>
public sealed class XmlLocalizationHelper : DictionaryParser
{
    protected override IEnumerable<(string Key, string Text)> Read(string document, string language) =>
        from texts in Root(document).Elements("Dictionary")
        where Attribute(texts, LanguageKey) == language
        from text in texts.Elements("String")
        select (Attribute(text, "Key"), Attribute(text, "Value"));

    private static XElement Root(string document) =>
        XDocument.Parse(document).Element("Dictionaries") ?? throw new XmlException("The root is not 'Dictionaries'.");

    private static string Attribute(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw new XmlException($"A '{element.Name}' has no '{name}'.");
}
