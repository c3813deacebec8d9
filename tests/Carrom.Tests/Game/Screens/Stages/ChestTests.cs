/*
 * Opens chests, both the one bought with stars from the top bar and the one that follows certain
 * stages, and checks that a chest pays exactly once. OpenStarChest supplies the stars and opens
 * the first kind; finishing a box stage brings the second. WaitForPrize then returns the coins on
 * show, which the test passes to the Ledger after claiming them. OpenBoxId and CurStar tell
 * whether a star chest was used up and how many stars are left.
 */
using System.Globalization;
using Carrom.Game.Look;
using Carrom.Game.Meta.Chests;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.TopBar;
using Carrom.Harness;
using Carrom.Harness.Platform;

namespace Carrom.Tests.Game.Screens.Stages;

public sealed class ChestTests : StageScreenTest
{
    private const string Claim = "Content/OkBtn";
    private const string Video = "Content/AdBtn";

    [Fact]
    public void A_star_chest_is_claimed_after_four_seconds_and_leaves_its_spare_stars()
    {
        // Read before the claim, which moves OpenBoxId on to the next chest.
        var box = Stages.GetCurOpenBoxInfo();
        OpenStarChest(spareStars: 2);
        // Just short of the four seconds, so the claim button must still be hidden.
        Game.Wait(3.8);
        Assert.False(Game.Shows<OpenBoxForm>(Claim));
        var coins = WaitForPrize();
        Assert.InRange(coins, box.Min, box.Max);

        Game.Click<OpenBoxForm>(Claim);
        AssertStageTopBar();
        Ledger.Earn(coins).CheckAndRestart();
        Assert.Equal((1, 2), (Stages.UserData.OpenBoxId, Stages.UserData.CurStar));
    }

    [Fact]
    public void A_video_doubles_a_chest()
    {
        OpenStarChest(spareStars: 0);
        var coins = WaitForPrize();
        Game.Click<OpenBoxForm>(Video);
        Game.Click<GetRewardForm>("Content/OKBgButton");

        AssertStageTopBar();
        Ledger.Earn(2 * coins).CheckAndRestart();
        Assert.Equal(1, Stages.UserData.OpenBoxId);
    }

    /// <summary>The claim's event comes after the pay, and its failure leaves the chest on screen.</summary>
    [Fact]
    public void A_chest_pays_once_with_its_opening_though_the_native_side_throws_at_its_event()
    {
        OpenStarChest(spareStars: 0);
        var coins = WaitForPrize();
        // Makes the native side throw at the claim's event; the error it causes is announced on
        // the next line as expected.
        Game.Bridge.ThrowingEvents.Add("OpenBox_OpenBox_Claim");
        Game.ExpectedErrors.Add(RecordingBridge.EventFault);
        Game.Click<OpenBoxForm>(Claim);
        // The chest is still on screen after the failure, so it can be pressed again, and this
        // second press must not pay.
        Game.Click<OpenBoxForm>(Claim);
        Game.Restart();

        Assert.Equal(1, Stages.UserData.OpenBoxId);
        Ledger.Earn(coins).CheckInventory();
    }

    [Fact]
    public void A_chest_pays_once_whatever_is_pressed_while_its_video_is_pending()
    {
        // Keeps the video pending until EndVideo, so that the presses fall in between.
        Game.Bridge.Videos = VideoScript.Hold;
        OpenStarChest(spareStars: 20);
        var coins = WaitForPrize();
        Game.Click<OpenBoxForm>(Video);
        Game.Click<OpenBoxForm>(Video);
        Game.Click<OpenBoxForm>(Claim);
        Game.Bridge.EndVideo();
        Game.Wait(1);

        Assert.Single(Game.Events, "Ads_OpenBox_Click");
        Assert.Equal((1, 20), (Stages.UserData.OpenBoxId, Stages.UserData.CurStar));
        // The prize is paid once and undoubled, and the video that ends afterwards adds nothing.
        Ledger.Earn(coins).CheckAndRestart();
    }

    [Fact]
    public void The_chest_of_a_stage_follows_its_stars_and_leaves_the_star_chest_alone()
    {
        var stage = Stages.GetStageInfos().First(stage => stage.IsBoxStage);
        ClearStagesBefore(stage.Id);
        Choose(stage.Id);
        Finish(1);
        Assert.Equal(stage.BoxReward, WaitForPrize());
        // The kind of chest tells the stage's own from a star chest.
        Assert.Equal(ChestKind.RedBox, Game.Form<OpenBoxForm>().Node.FindAll<Chest>().Single().Kind);

        Game.Click<OpenBoxForm>(Claim);
        AssertStageTopBar();
        Ledger.Earn(stage.OneStarReward + stage.BoxReward).CheckAndRestart();
        // No star was spent: the current stars still equal all that were won, and no star chest
        // has been opened.
        Assert.Equal((0, Stages.AllStarCount), (Stages.UserData.OpenBoxId, Stages.UserData.CurStar));
    }

    [Fact]
    public void The_chest_of_a_stage_waits_for_a_star_chest_that_was_opened_while_the_stars_fell()
    {
        var stage = Stages.GetStageInfos().First(stage => stage.IsBoxStage);
        ClearStagesBefore(stage.Id);
        Choose(stage.Id);
        // FinishStage does not wait for the result to settle as Finish does, which leaves time to
        // press the star chest.
        Game.FinishStage(1);
        Game.Click<PlayerInfoForm>(StarChest);
        var coins = WaitForPrize();
        Game.Click<OpenBoxForm>(Claim);

        // The second prize must be the stage's, held back until the star chest was claimed.
        Assert.Equal(stage.BoxReward, WaitForPrize());
        Game.Click<OpenBoxForm>(Claim);
        Ledger.Earn(stage.OneStarReward + coins + stage.BoxReward).Check();
    }

    private void OpenStarChest(int spareStars)
    {
        // Adds the price of the current chest and the spare stars on top, so that claiming leaves
        // just the spare ones.
        Stages.TestAddStar(Stages.GetCurOpenBoxInfo().Star + spareStars);
        Game.OpenStageMap();
        Game.Click<PlayerInfoForm>(StarChest);
    }

    /// <summary>
    /// Waits for the claim button and not just for the form, so the prize can be read and the
    /// caller can press at once.
    /// </summary>
    private int WaitForPrize()
    {
        Game.WaitFor<OpenBoxForm>();
        Game.WaitUntil(() => Game.Shows<OpenBoxForm>(Claim));
        return int.Parse(Game.Text<OpenBoxForm>("Content/RewardNode/BaseText"), CultureInfo.InvariantCulture);
    }
}
