/*
 * Compares names found in the game's source text with the names in the baked files. ReadGameCode
 * loads the source once into a static field, regular expressions pick out text keys and sprite
 * names, and reflection or the shipped tables supply the names that the source does not spell out.
 * Most comparisons end in AssertSame, which reports differences in both directions. A name that is
 * built in a form the expressions do not match goes unseen, so a new way of writing keys needs a
 * change here too.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Carrom.Content.Baking;
using Carrom.Engine.Drawing;
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Data.Languages;
using Carrom.Game.Data.Tables;
using Carrom.Game.Look;
using Carrom.Game.Play;
using Carrom.Game.Screens.Match;
using Carrom.Game.Startup;
using Carrom.Modules.Localization;
using Carrom.Tests.Game.Data;

namespace Carrom.Tests.Content;

/// <summary>Holds the baked content and the game's code together: each has exactly what the other names.</summary>
public sealed partial class AgreementTests
{
    private static readonly string GameCode = ReadGameCode();
    /// <summary>
    /// Must stay above KeyPatterns, whose initializer reads it: static fields are set in the order
    /// they are written.
    /// </summary>
    private static readonly string[] Props = ["GodHand", "OilPowdered", "SubLine"];

    /// <summary>Every key that the code puts together at run time, with what it may put into the gap.</summary>
    private static readonly Dictionary<string, string[]> KeyPatterns = new()
    {
        ["Advice.{}"] = Enum.GetNames(typeof(GameForm).GetNestedType("Advice", BindingFlags.NonPublic)!),
        ["FoulMsg.{}"] = Enum.GetNames<FoulMsgType>(),
        ["GameForm.{}"] = Props,
        ["GameForm.{}Name"] = Props,
        ["GameForm.{}Effect"] = Props,
        ["PropShopForm.BuyList.Title{}"] = ["1", "2", "3"],
        ["PropShopForm.BuyList.Hint{}"] = ["1", "2", "3"],
    };

    /// <summary>A text such as "Common.Ok" that names neither a setting nor a class, or whatever is looked up.</summary>
    [GeneratedRegex("""(?<=")(?!Setting\.|QJ\.)[A-Z]\w+(\.[A-Z]\w*)+(?=")|(?<=Texts\.Get\(")[^"]+""")]
    private static partial Regex Key { get; }

    /// <summary>
    /// Matches an interpolated string with a single gap, keeping the text before it and after it as
    /// groups. For example, $"GameForm.{prop}Name" gives "GameForm." and "Name", which the test
    /// joins as "GameForm.{}Name".
    /// </summary>
    [GeneratedRegex("""\$"(?!Setting\.)([A-Z]\w+\.[\w.]*)\{[^}]+\}(\w*)(?=")""")]
    private static partial Regex KeyPattern { get; }

    [GeneratedRegex(@"(?<=\bSprites\.)\w+")]
    private static partial Regex SpriteName { get; }

    /// <summary>
    /// Takes only the digits after an opening brace, so "{0}" and "{0:N0}" both count as 0.
    /// </summary>
    [GeneratedRegex(@"(?<=\{)\d+")]
    private static partial Regex Placeholder { get; }

    [Fact]
    public void The_dictionaries_hold_just_the_keys_that_code_and_tables_name()
    {
        // Checks the hand-written table first, because the next step relies on it to stand for the
        // keys built at run time.
        AssertSame(
            KeyPatterns.Keys, KeyPattern.Matches(GameCode).Select(match => $"{match.Groups[1]}{{}}{match.Groups[2]}"));

        // The used keys come from literals, filled patterns and two tables. The pattern
        // "GameForm.{}Name" with "GodHand", for one, asks for "GameForm.GodHandName".
        AssertSame(TextsOf(Language.English).Keys,
        [
            .. Key.Matches(GameCode).Select(match => match.Value),
            .. KeyPatterns.SelectMany(pattern => pattern.Value.Select(filling => pattern.Key.Replace("{}", filling))),
            .. Shipped.Rows<QJTaskInfo>().Select(task => task.TaskNameKey),
            .. Shipped.Rows<QJAchieveInfo>().Select(achievement => achievement.LocationKey),
        ]);
    }

    [Fact]
    public void Both_languages_have_the_same_keys_and_placeholders()
    {
        AssertSame(Shapes(SettingManager.Hindi), Shapes(Language.English));

        // Gives each text as its key and its sorted, distinct placeholders, so "{1} of {0}" under
        // the key K becomes "K(0,1)". Word order and repeats may therefore differ between
        // languages.
        static IEnumerable<string> Shapes(Language language) => TextsOf(language).Select(text =>
            $"{text.Key}({string.Join(',', Placeholder.Matches(text.Value).Select(match => match.Value).Distinct().Order())})");
    }

    [Fact]
    public void The_atlases_hold_just_the_sprites_that_the_code_uses()
    {
        var baked = QJAtlasNameList.AtlasNames
            .Select(name => SpriteAtlas.Read(PathOf(AssetUtility.GetAtlasAsset(name, "UI"))))
            .SelectMany(atlas => atlas.Sprites.Select(sprite => $"{atlas.Name}/{sprite.Name}"));

        // Reads the field's value by reflection, as its text is the "atlas/sprite" pair. A name
        // without a public field gives an empty text, which matches no baked sprite and so fails
        // the test.
        AssertSame(baked, SpriteName.Matches(GameCode).Select(name => $"{typeof(Sprites).GetField(name.Value)?.GetValue(null)}"));
    }

    [Fact]
    public void Every_sound_has_its_row_and_every_row_its_file()
    {
        var rows = Shipped.Rows<QJSoundInfo>();
        var files = Directory.GetFiles(PathOf($"{AssetUtility.ResourceRoot}Sounds"));

        // Compares in sequence, so the rows must also stand in the order of the enum's values.
        Assert.Equal(Enum.GetValues<SoundId>().Select(id => ((int)id, $"{id}")), rows.Select(row => (row.Id, row.AssetName)));
        AssertSame(files.Select(Path.GetFullPath), rows.Select(row => PathOf(row.AssetPath)));
        Assert.All(Shipped.Rows<QJSceneInfo>(), scene => Assert.Contains(rows, row => row.Id == scene.BackgroundMusicId));
    }

    private static void AssertSame(IEnumerable<string> present, IEnumerable<string> used)
    {
        // Except works on sets, so order and duplicates do not matter here.
        var (missing, unused) = (used.Except(present).ToList(), present.Except(used).ToList());
        Assert.True(missing is [] && unused is [], $"Missing: {string.Join(", ", missing)}\nUnused: {string.Join(", ", unused)}");
    }

    /// <summary>
    /// Normalises the path, so that paths from the table and from the directory listing compare
    /// equal as text.
    /// </summary>
    private static string PathOf(string assetName) => Path.GetFullPath(assetName, AppContext.BaseDirectory);

    /// <summary>The built-in texts together with the language's own dictionary.</summary>
    private static Dictionary<string, string> TextsOf(Language language) => ((string[])
        [
            $"{AssetUtility.ConfigRoot}DefaultDictionary.json",
            $"{AssetUtility.ResourceRoot}Localization/{language}/Dictionaries/Default.json",
        ])
        .SelectMany(asset => JsonSerializer.Deserialize<Dictionary<string, string>[]>(File.ReadAllText(PathOf(asset)))!)
        .Where(texts => texts.Remove(DictionaryParser.LanguageKey, out var name) && name == $"{language}")
        .SelectMany(texts => texts)
        .ToDictionary();

    /// <summary>The game's source without its comment lines.</summary>
    private static string ReadGameCode()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the build output to the folder with the solution file; above the disk's root
        // there is no parent, and the search throws.
        while (!File.Exists(Path.Combine(root.FullName, "Carrom.slnx")))
        {
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests do not lie in the repository.");
        }

        var lines = new SourceTree(root.FullName).Files("src/Carrom.Game", "*.cs").SelectMany(File.ReadLines);
        // Drops only lines that begin with a comment sign, so a key quoted in a comment after code
        // still counts as used.
        return string.Join('\n', lines.Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal)));
    }
}
