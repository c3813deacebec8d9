/*
 * Finishes stages with a given number of stars and checks the result screen: its buttons, the
 * coins and experience it brings, its level-ups and the retries after a loss. Finish waits until
 * the result can be used, whereas Game.FinishStage returns earlier, for tests that look at or
 * interrupt the falling stars. WaysOn lists the buttons on offer, GoOn presses one, and LateHome
 * is a home button that appears later than the rest. The Ledger follows the coins throughout,
 * starting from 3000.
 */
using System.Globalization;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Data.Saves;
using Carrom.Game.Data.Tables;
using Carrom.Game.Meta.Chests;
using Carrom.Game.Meta.TopBar;
using Carrom.Game.Screens.LevelUp;
using Carrom.Game.Screens.Stages;
using Carrom.Harness;
using Carrom.Harness.Platform;
using Carrom.Tests.Game.Meta.Rewards;

namespace Carrom.Tests.Game.Screens.Stages;

public sealed class StageResultTests : StageScreenTest
{
    [Fact]
    public void A_first_clear_pays_with_its_stars_counts_the_coins_in_as_they_land_and_leads_to_the_next_stage()
    {
        Choose(1);
        Game.FinishStage(2);
        // Pressed while the stars are still falling, this must not leave the result: the form is
        // still open three lines below.
        GoOn("NextPlayBtn");
        Ledger.Earn(First.OneStarReward + First.TwoStarReward).CheckInventory();
        // The clear has been paid, but the counter keeps the starting balance until the coins
        // land.
        Assert.Equal("3000", Game.Text<PlayerInfoForm>("Content/Node1/CoinNode/CountText"));
        Assert.True(Game.IsOpen<StageResultForm>());

        Game.WaitUntil(() => Game.Shows<StageResultForm>(LateHome));
        Ledger.Check();
        Assert.Equal(2 * Table<QJLevelExpInfo>.Rows[3].Common, PlayerService.Instance.UserData.Exp);
        // The range relies on the star sounds being neighbours in the enum, in order, so a third
        // star played by mistake would show up in the list.
        Assert.Equal(
            [SoundId.FirstStar, SoundId.SecondStar],
            Game.Sounds.Where(id => id is >= SoundId.FirstStar and <= SoundId.ThirdStar));
        Assert.Equal(
            ["TrickSuccess_Show", "TrickSuccess_star_First", "TrickSuccess_star_Num"],
            Game.Events.Where(name => name.StartsWith("TrickSuccess", StringComparison.Ordinal)));
        Assert.Equal("NextPlayBtn RetryByDoubleBtn", WaysOn());
        AssertStageTopBar();

        GoOn("NextPlayBtn");
        AssertPlaying(2);
        Ledger.CheckAndRestart();
        Assert.Equal((2, 2, 2), (Stages.AllStarCount, Stages.UserData.CurStar, Stages.NextStageId));
    }

    /// <summary>The level's coins and the stage's are paid with the clear; each rises on the counter as it lands.</summary>
    [Fact]
    public void A_clear_that_gains_a_level_raises_the_counter_by_each_flight_as_it_lands()
    {
        var player = PlayerService.Instance.UserData;
        player.Exp = Table<QJLevelRewardInfo>.Find(player.Level)!.Exp - 1;
        var film = new CounterFilm(Game);
        Choose(1);
        Game.FinishStage(2);
        film.Until(() => Game.IsOpen<LevelUpForm>());
        var level = int.Parse(Game.Text<LevelUpForm>("Content/Prize/Reward/BaseText"), CultureInfo.InvariantCulture);
        var stage = First.OneStarReward + First.TwoStarReward;
        // Both rewards are owned while the level-up is still open; the counter shows them only
        // later.
        Ledger.Earn(level + stage).CheckInventory();

        film.For(2);
        Game.Click<LevelUpForm>("Content/CloseBtn");
        film.Look();
        film.Until(() => Game.Shows<StageResultForm>(LateHome));
        film.For(1.5);

        // Two separate steps, the level first. With 100 for the level and 50 for the stage, the
        // counter goes from 3000 to 3100 and then to 3150.
        Assert.Equal([(3000, 3000 + level, $"+{level}"), (3000 + level, 3000 + level + stage, $"+{stage}")], film.Changes);
        Ledger.CheckAndRestart();
    }

    /// <summary>The corners of every button on the result, the late one too, lie on the panel.</summary>
    [Theory]
    [InlineData(2, "NextPlayBtn RetryByDoubleBtn")]
    [InlineData(1, "NextPlayBtn RetryByDoubleBtn")]
    [InlineData(0, "RetryAddLifeBtn RetryBtn")]
    public void Every_button_lies_inside_the_card(int stars, string offered)
    {
        Choose(1);
        Finish(stars);
        // The late home button must be visible before the buttons are gathered, or it would escape
        // the checks.
        Game.WaitUntil(() => Game.Shows<StageResultForm>(LateHome));
        Game.Frames(2);
        Assert.Equal(offered, WaysOn());

        var panel = Game.Form<StageResultForm>().Node["Content/Panel"];
        var card = Corners(panel);
        var buttons = panel.Tree().Where(node => node.IsLive && node.TryGet<Button>() is not null).ToList();
        // One more than the offered ones, for the late home button: two offered make three.
        Assert.Equal(offered.Split(' ').Length + 1, buttons.Count);
        Assert.All(buttons, button =>
        {
            var (min, max) = Corners(button);
            Assert.True(
                min.X >= card.Min.X && min.Y >= card.Min.Y && max.X <= card.Max.X && max.Y <= card.Max.Y,
                $"'{button.Name}' spans {min} to {max}, the card {card.Min} to {card.Max}.");
        });
        // Compares neighbours in tree order, three buttons giving two pairs. One must end above
        // where the other begins; touching edges are allowed.
        Assert.All(buttons.Zip(buttons.Skip(1)), pair => Assert.True(
            Corners(pair.First).Max.Y <= Corners(pair.Second).Min.Y || Corners(pair.Second).Max.Y <= Corners(pair.First).Min.Y,
            $"'{pair.First.Name}' and '{pair.Second.Name}' overlap."));
    }

    [Fact]
    public void A_doubled_replay_pays_twice_for_the_new_stars_only()
    {
        Choose(1);
        Finish(1);
        GoOn("RetryByDoubleBtn");
        AssertPlaying(1);
        Finish(3);
        Assert.Equal("HomeBtn", WaysOn());
        Assert.Contains(SoundId.WinMusic, Game.Sounds);

        GoOn("HomeBtn");
        Game.WaitFor<StageForm>();
        AssertStageTopBar();
        Assert.True(Game.StageCell(1)["Crown"].IsLive);
        // The first star was paid in the first round and is not paid again. The replay adds the
        // second and third, and the doubling applies to those two alone.
        Ledger.Earn(First.OneStarReward + (2 * (First.TwoStarReward + First.ThreeStarReward))).CheckAndRestart();
        Assert.Equal(3, Stages.AllStarCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_perfect_stage_pays_nothing_more_and_can_be_retried_freely(int stars)
    {
        // Gives stage 1 its full three stars, so neither a loss nor a weaker clear can add
        // anything.
        ClearStagesBefore(2);
        Choose(1);
        Finish(stars);

        Assert.Equal("HomeBtn RetryBtn", WaysOn());
        Ledger.Check();
        Assert.Equal((3, 0), (Stages.AllStarCount, PlayerService.Instance.UserData.Exp));
    }

    [Fact]
    public void A_crash_before_the_stars_have_landed_keeps_their_coins_or_leaves_the_stage_unplayed()
    {
        Choose(1);
        Game.FinishStage(3);
        // Crashes before the stars have landed. Coins and stars must both be there afterwards,
        // which holds only if they are saved with the clear and not with the animation.
        Game.Crash();
        Ledger.Earn(First.OneStarReward + First.TwoStarReward + First.ThreeStarReward).Check();
        Assert.Equal(3, Stages.AllStarCount);
    }

    [Fact]
    public void A_crash_while_a_first_clear_announces_a_level_keeps_the_coins_of_both()
    {
        var player = NearTheNextLevel();
        Choose(1);
        Game.FinishStage(1);
        Game.WaitFor<LevelUpForm>();
        // Read before the crash, while the level-up that holds the amount is still in memory.
        var levelCoins = PlayerService.Instance.LevelUpInfos.Single().Reward;

        Game.Crash();
        Ledger.Earn(levelCoins + First.OneStarReward).Check();
        Assert.Equal((1, 21), (Stages.AllStarCount, PlayerService.Instance.UserData.Level));
    }

    [Fact]
    public void A_level_up_holds_back_the_stars()
    {
        var player = NearTheNextLevel();
        Choose(1);
        Game.FinishStage(1);
        // Long enough for the first star to fall if nothing held it back: after the level-up is
        // closed, three seconds are enough to hear it.
        Game.Wait(4);
        Assert.DoesNotContain(SoundId.FirstStar, Game.Sounds);
        string[] levelUp = ["LevelUp_Level", "LevelUp_Show", "LevelUp_Show_BeforeTrickSuccess"];
        Assert.Equal(levelUp, Game.Events.Where(name => name.StartsWith("LevelUp_", StringComparison.Ordinal)));
        Assert.Contains($"\"{player.Level}\"", Game.Bridge.Events.Single(sent => sent.Name == "LevelUp_Level").Parameters);

        Game.Click<LevelUpForm>("Content/CloseBtn");
        Game.Wait(3);
        Assert.Contains(SoundId.FirstStar, Game.Sounds);
        Ledger.Earn(PlayerService.Instance.LevelUpInfos.Single().Reward + First.OneStarReward).Check();
        AssertStageTopBar();
    }

    [Fact]
    public void The_map_opens_at_the_last_stage_which_leads_only_back()
    {
        var last = Stages.LastStageId;
        ClearStagesBefore(last);
        Choose(last);
        Finish(2);
        // There is no stage after the last, so the button to the next one is missing.
        Assert.Equal("HomeBtn RetryByDoubleBtn", WaysOn());
        // The chest opens here exactly when the last stage is a box stage, so the test holds for
        // either kind of stage table.
        Assert.Equal(Attempt.StageInfo!.IsBoxStage, Game.IsOpen<OpenBoxForm>());

        Game.Restart();
        // All earlier stages have three stars and the last has two. With ten stages that is 27 + 2
        // = 29, or 3 * 10 - 1.
        Assert.Equal((last, (3 * last) - 1), (Stages.NextStageId, Stages.AllStarCount));
    }

    [Fact]
    public void Where_retries_are_not_sold_a_loss_has_one_free_retry_and_then_the_video()
    {
        Game.SellRetries(false);
        Choose(1);
        Finish(0);
        Assert.Equal("RetryAddLifeBtn RetryBtn", WaysOn());
        Assert.False(Game.Shows<StageResultForm>(LateHome));
        GoOn("RetryBtn");
        Finish(0);
        Assert.Equal("RetryAddLifeBtn", WaysOn());
        // Two losses, but the event for a first failure goes out only once.
        Assert.Single(Game.Events, "TrickFail_Fail_First");

        // A failed video must leave the result open with its offer, so the same button can be
        // tried again.
        Game.Bridge.Videos = VideoScript.Fail;
        GoOn("RetryAddLifeBtn");
        DismissNotice();
        Game.Bridge.Videos = VideoScript.Succeed;
        GoOn("RetryAddLifeBtn");
        AssertPlaying(1);
        // The video pays with one life on top of the stage's usual number.
        Assert.Equal(First.LifeCount + 1, Attempt.LifeCount);
        Ledger.CheckAndRestart();
        Assert.Equal(1, Stages.NextStageId);
    }

    [Fact]
    public void Bought_retries_grow_dearer_until_the_coins_run_out()
    {
        Game.SellRetries(true);
        Choose(1);
        // The first retry is free, and then the price climbs to a ceiling of 500. Together they
        // cost 2800 of the 3000 coins, so the 200 left cannot buy another.
        foreach (var cost in new[] { 0, 250, 300, 350, 400, 500, 500, 500 })
        {
            Finish(0);
            // The price is hidden on the free retry, although the button is the same.
            Assert.Equal(cost > 0, Game.Shows<StageResultForm>($"{StageMap.ResultButtons}/RetryCostGoldBtn/RetryCostGoldNode"));
            GoOn("RetryCostGoldBtn");
            Ledger.Spend(cost).Check();
        }

        Finish(0);
        GoOn("RetryCostGoldBtn");
        DeclineMoreCoins();
        AssertStageTopBar();
        Game.WaitUntil(() => Game.Shows<StageResultForm>(LateHome));
        Game.Click<StageResultForm>(LateHome);
        Assert.Contains("TrickFail_AfterGoldDeficiency_Back", Game.Events);
        Ledger.CheckAndRestart();
    }

    /// <summary>One point of experience short of the next level.</summary>
    private static UserData NearTheNextLevel()
    {
        // Must run before the stage is finished, so that the clear's experience tips the player
        // over. The live player data is returned, not a copy made here.
        var player = PlayerService.Instance.UserData;
        player.Exp = Table<QJLevelRewardInfo>.Find(player.Level)!.Exp - 1;
        return player;
    }

    /// <summary>The rectangle on the screen, in pixels, with y downwards.</summary>
    private static (Vector2 Min, Vector2 Max) Corners(Node node)
    {
        // PixelOf wants offsets from the centre. The screen's y runs downwards, so the corner with
        // the smaller y in the node can have the larger one on the screen.
        var (a, b) = (Driver.PixelOf(node, node.Rect.Min - node.Rect.Center), Driver.PixelOf(node, node.Rect.Max - node.Rect.Center));
        // Sorts each axis by itself: (10, 90) and (50, 40) become (10, 40) and (50, 90).
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
