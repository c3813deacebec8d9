/*
 * Checks what a run makes of its configuration file. The first test hands FrameworkBench a partial
 * JSON text and reads the outcome back through GameEntryBase.QJConfig. The second writes a faulty
 * file itself and names it in the host, because the message of the ConfigException has to quote
 * that path.
 */
using Carrom.Framework.Core;
using Carrom.Framework.Core.Configuration;
using Carrom.Harness;
using Carrom.Modules.Resources;

namespace Carrom.Tests.Framework.Core;

public sealed class ConfigTests
{
    [Fact]
    public void A_file_changes_the_keys_that_it_names_and_leaves_the_shipped_rest()
    {
        using var bench = new FrameworkBench("""{"LoadType":"Text","CustomDic":{"BallDrag":2,"SkipAd":true}}""");
        var config = GameEntryBase.QJConfig;

        Assert.Equal(QJLoadType.Text, config.GetLoadType());
        Assert.Equal((2f, true), (config.CustomFloat("BallDrag"), config.CustomBool("SkipAd")));
        // Neither key stands in the JSON above, so both values have to come from the shipped
        // settings.
        Assert.Equal((33.5f, 50), (config.CustomFloat("ShotMaxPower"), config.CustomInt("RedBallScore")));
        Assert.Equal(ResourceMode.Package, GameEntryBase.Resource.Mode);
        Assert.False(config.CustomBool("absent"));
        // The typed readers differ on an unknown key: the bool gives false, while the int throws.
        Assert.Throws<KeyNotFoundException>(() => config.CustomInt("absent"));
    }

    [Theory]
    [InlineData("{\n\"GameId\": 2\n\"x\"", "line 3 is not valid JSON.")]
    [InlineData("[]", "it must hold one JSON object.")]
    [InlineData("""{"GameId":1,"GameId":2}""", "GameId")]
    [InlineData("""{"CustomDic":{"SkipAd":true,"SkipAd":false}}""", "SkipAd")]
    [InlineData("""{"CustomDic":{"Skipad":true}}""", "there is no setting 'CustomDic.Skipad'.")]
    [InlineData("""{"CustomDic":{"SkipAd":"yes"}}""", "'CustomDic.SkipAd' must be true or false.")]
    [InlineData("""{"CustomDic":{"RedBallScore":1.5}}""", "'CustomDic.RedBallScore' must be a whole number.")]
    [InlineData("""{"NetConfigs":null}""", "'NetConfigs' must be an object.")]
    [InlineData("""{"LoadType":"Txt"}""", "'LoadType' cannot have that value.")]
    [InlineData("""{"AesIv":"short"}""", "'AesIv' cannot have that value.")]
    [InlineData(null, "Could not find")]
    public void A_faulty_file_gives_one_message_that_names_it_and_the_fault(string? json, string fault)
    {
        using var bench = new Bench();
        var file = Path.Combine(bench.World.Host.DataFolder, "mine.json");
        if (json is not null)
        {
            // The null row skips this, so the host names a file that does not exist.
            File.WriteAllText(file, json);
        }

        var message = Assert.Throws<ConfigException>(() => new RunScope(bench.World.Host with { ConfigFile = file })).Message;

        Assert.StartsWith($"Cannot use the configuration file '{file}': ", message);
        Assert.Contains(fault, message);
    }
}
