/*
 * Feeds small JSON and XML dictionaries to the localization module and checks which texts it
 * keeps, how it refuses a faulty document, and which language a culture maps to. BenchFor must
 * come first in a parsing test, because it sets up the module that GameEntryBase.Localization then
 * reaches, with the parser that suits the document.
 */
using System.Globalization;
using Carrom.Framework.Core;
using Carrom.Game.Data.Languages;
using Carrom.Harness;
using Carrom.Modules.Localization;

namespace Carrom.Tests.Game.Data;

public sealed class DictionaryTests
{
    [Theory]
    [InlineData("""[{"Language":"English","A":"x","C":"y"},{"A":"रानी","Language":"Japanese"},{"Language":"Japanese","B":3}]""")]
    [InlineData("""
        <Dictionaries>
          <Dictionary Language="English"><String Key="C" Value="y"/></Dictionary>
          <Dictionary Language="Japanese"><String Key="A" Value="रानी"/><Note/><String Key="B" Value="3"/></Dictionary>
        </Dictionaries>
        """)]
    public void Only_the_texts_of_the_current_language_are_read(string document)
    {
        using var bench = BenchFor(document);

        Assert.True(GameEntryBase.Localization.ParseData(document));
        // The English text "C" is left out, the number 3 becomes "3", and the language name is not
        // taken for a text. In the JSON case the two Japanese entries are merged, even where
        // "Language" comes after the texts.
        Assert.Equal(new Dictionary<string, string> { ["A"] = "रानी", ["B"] = "3" }, GameEntryBase.Localization.RawStrings);
    }

    [Theory]
    [InlineData("""[{"Language":"Japanese","A":"x"},{"Language":"Japanese","A":"y"}]""", "Can not add raw string with key 'A'")]
    [InlineData("""[{"A":"x"}]""", "Can not parse")]
    [InlineData("[1]", "Can not parse")]
    [InlineData("[{", "Can not parse")]
    [InlineData("<Texts/>", "Can not parse")]
    [InlineData("""<Dictionaries><Dictionary Language="Japanese"><String/></Dictionary></Dictionaries>""", "Can not parse")]
    public void A_faulty_dictionary_is_refused_with_a_warning(string document, string warning)
    {
        using var bench = BenchFor(document);

        Assert.False(GameEntryBase.Localization.ParseData(document));
        // Single also demands that nothing else was logged. A key given twice is refused even when
        // its two values stand in separate dictionaries.
        Assert.StartsWith(warning, Assert.Single(bench.Log).Message);
    }

    [Theory]
    [InlineData("pt-BR", Language.PortuguesePortugal)]
    [InlineData("zh-CN", Language.ChineseSimplified)]
    [InlineData("zh-TW", Language.ChineseTraditional)]
    [InlineData("hi-IN", Language.English)]
    [InlineData("", Language.Unspecified)]
    public void The_device_s_language_is_told_from_its_culture(string culture, Language language) =>
        Assert.Equal(language, DictionaryParser.LanguageOf(CultureInfo.GetCultureInfo(culture)));

    private static FrameworkBench BenchFor(string document)
    {
        // The first character decides: "<" takes the XML parser and anything else the JSON one,
        // broken text such as "[{" included.
        IDictionaryParser parser = document.StartsWith('<') ? new XmlLocalizationHelper() : new LocalizationJsonHelper();
        var bench = new FrameworkBench(modules: options => options with { DictionaryParser = parser });
        // The documents write this language as "Japanese"; that is the name under which the Hindi
        // texts are looked up.
        GameEntryBase.Localization.Language = SettingManager.Hindi;
        return bench;
    }
}
