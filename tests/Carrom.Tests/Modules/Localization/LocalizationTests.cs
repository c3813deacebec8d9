using Carrom.Modules.Localization;

namespace Carrom.Tests.Modules.Localization;

public sealed class LocalizationTests : ModuleTest
{
    [Theory]
    [InlineData("b=2;a=again")]
    [InlineData("b=2;broken")]
    public void A_dictionary_that_fails_halfway_adds_nothing(string dictionary)
    {
        var failed = Bench.Collect<DictionaryLoadFailed>();
        Modules.Localization.ParseData("a=1");
        Bench.WriteAsset("d.json", dictionary);

        Modules.Localization.Load("d.json");
        Bench.Frame();

        Assert.Single(failed);
        Assert.Equal(["a"], Modules.Localization.RawStrings.Keys);
    }

    [Fact]
    public void A_missing_key_or_a_bad_placeholder_is_reported_and_still_shows_something()
    {
        Bench.ExpectedErrors.Add("'bad'");
        var texts = Modules.Localization;
        texts.KeyMissing += Trace.Add;
        texts.ParseData("good={0} of {1};bad={1}");

        Assert.Equal("1.5 of 3", texts.GetString("good", 1.5, 3));
        Assert.Equal("{1}", texts.GetString("bad", 1));
        Assert.Equal("absent", texts.GetString("absent", 1));
        AssertTrace("absent");
        Assert.Single(Bench.Log);
    }
}
