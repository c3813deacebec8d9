/*
 * Checks the form that offers ways to replay a stage already cleared without full stars: free once
 * a day, for coins, or for a video. The constructor clears stage 1 with one star, so Choose(1)
 * brings up this form; Offers then reads the visible buttons and Press uses one of them.
 */
using Carrom.Game.Data;
using Carrom.Game.Screens.Stages;
using Carrom.Harness;
using Carrom.Harness.Platform;

namespace Carrom.Tests.Game.Screens.Stages;

public sealed class RetryTests : StageScreenTest
{
    private const string Close = "Content/TitleNode/CloseBtn";

    public RetryTests() => Stages.GameFinish(1, 1);

    /// <summary>
    /// The names of the visible buttons, joined by spaces in their order. Each read looks at the
    /// form afresh, so it can be polled.
    /// </summary>
    private string Offers => Shown(Game.WaitFor<RetryStageForm>().Node["Content/Buttons"]);

    [Theory]
    [InlineData(false, "RetryAdBtn")]
    [InlineData(true, "RetryAdBtn RetryCostGoldBtn")]
    public void The_free_retry_comes_once_a_day(bool sells, string afterwards)
    {
        Game.SellRetries(sells);
        Choose(1);
        Assert.Equal("RetryBtn", Offers);
        Press("RetryBtn");
        AssertPlaying(1);
        Finish(1);
        GoOn("HomeBtn");
        Game.WaitFor<StageForm>();

        Choose(1);
        Assert.Equal(afterwards, Offers);
        // The form stays open over the change of day, and the free retry must come back without
        // reopening it.
        Game.JumpClock(TimeSpan.FromDays(1));
        Game.WaitUntil(() => Offers == "RetryBtn");
    }

    [Theory]
    [InlineData("RetryCostGoldBtn", 250, 1)]
    [InlineData("RetryAdBtn", 0, 0)]
    public void Coins_make_the_next_retry_dearer_and_a_video_does_not(string button, int cost, int counted)
    {
        OpenWithoutFreeRetry();
        Press(button);

        AssertPlaying(1);
        Ledger.Spend(cost).CheckAndRestart();
        // Only the paid retry is counted, and the count is what raises the next price.
        Assert.Equal(counted, Stages.GetStageTryData(1).Count);
    }

    [Fact]
    public void Too_few_coins_or_a_failed_video_start_nothing()
    {
        // Sets the balance to 249, one coin below the price of 250, by adding the difference,
        // which is negative for a richer player.
        PlayerService.Instance.AddCoin(249 - PlayerService.Instance.GetCoinCount());
        Game.Bridge.Videos = VideoScript.Fail;
        OpenWithoutFreeRetry();
        Press("RetryCostGoldBtn");
        DeclineMoreCoins();
        Press("RetryAdBtn");
        DismissNotice();
        Game.Click<RetryStageForm>(Close);

        AssertStageTopBar();
        Assert.Equal((249, 0), (PlayerService.Instance.GetCoinCount(), Stages.GetStageTryData(1).Count));
        Assert.Equal(
            [
                "Rechallenge_GoldRetry_GoldDeficiency",
                "Rechallenge_AfterGoldDeficiency_AdsRetry",
                "Rechallenge_AfterGoldDeficiency_Back",
            ],
            Game.Events.Where(name => name.Contains("Deficiency")));
    }

    private void OpenWithoutFreeRetry()
    {
        Game.SellRetries(true);
        // Uses up today's free retry. The count stays at 0, so the first price still applies.
        Stages.AddStageTryData(1);
        Choose(1);
    }

    private void Press(string button) => Game.Click<RetryStageForm>($"Content/Buttons/{button}");
}
