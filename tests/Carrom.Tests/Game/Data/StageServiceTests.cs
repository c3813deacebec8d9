/*
 * Checks the stage rules: stars, the next stage, star chests, retry prices and the remote switch
 * for coin retries. Tests that need saved progress start a harness game from a profile and then
 * drive StageService.Instance, so the game must be started before the service is used. The others
 * work on table rows alone.
 */
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Play.Stages;
using Carrom.Harness;

namespace Carrom.Tests.Game.Data;

public sealed class StageServiceTests
{
    private static StageService Stages => StageService.Instance;

    [Fact]
    public void Every_shipped_stage_can_be_set_up() =>
        Assert.All(Shipped.Rows<QJStageInfo>(), stage => Assert.Null(StageBalls.Parse(stage.Nodes).FindFault()));

    [Fact]
    public void Pages_hold_fifteen_stages_and_are_titled_by_them()
    {
        // 40 blank rows make two full pages and a last one of 10, whose title ends at 45 all the
        // same.
        var pages = StageUIData.Paginate(Enumerable.Repeat(new QJStageInfo(), 40));

        Assert.Equal([("1-15", 15), ("16-30", 15), ("31-45", 10)], pages.Select(page => (page.Title, page.Infos.Count)));
    }

    [Fact]
    public void Only_a_better_result_adds_stars_and_only_a_star_opens_the_next_stage()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        (int Star, int Stage, int Stars, int Next)[] attempts =
            [(0, 2, 0, 1), (2, 1, 2, 2), (1, 1, 2, 2), (1, 2, 3, 3), (3, 1, 4, 3)];

        foreach (var (star, stage, stars, next) in attempts)
        {
            Stages.GameFinish(star, stage);
            Assert.Equal((stars, stars, next), (Stages.AllStarCount, Stages.UserData.CurStar, Stages.NextStageId));
        }

        // Stage 2 was saved before stage 1.
        game.Restart();
        Assert.Equal((4, 3), (Stages.AllStarCount, Stages.NextStageId));

        // With no stage after the last one, a star there leaves the next stage at the last.
        Stages.GameFinish(1, Stages.LastStageId);
        Assert.Equal(Stages.LastStageId, Stages.NextStageId);
    }

    [Fact]
    public void The_first_chest_comes_twice_the_last_for_ever_and_spare_stars_carry_over()
    {
        var chests = Shipped.Rows<QJStageStarRewardInfo>();
        // The expected order is the first chest, then the whole table, then the last chest twice
        // more. The profile gets exactly the sum of their prices, so every chest can be opened and
        // nothing is left at the end.
        QJStageStarRewardInfo[] order = [chests[0], .. chests, chests[^1], chests[^1]];
        using var game = GameHarness.Start(Profile.AfterTutorial with { ChestStars = order.Sum(chest => chest.Star) });

        foreach (var chest in order)
        {
            Assert.Equal((chest.Id, true), (Stages.GetCurOpenBoxInfo().Id, Stages.CanOpenBox()));
            Assert.InRange(Stages.OpenBoxGetReward(), chest.Min, chest.Max);
            Stages.DoOpenBox();
        }

        Assert.Equal((0, false), (Stages.UserData.CurStar, Stages.CanOpenBox()));
        // Both ends of the range can be drawn, so 50 draws between 1 and 2 must give both numbers.
        var draws = Enumerable.Range(0, 50).Select(_ => Stages.OpenBoxGetReward(new() { Min = 1, Max = 2 }));
        Assert.Equal([1, 2], draws.Distinct().Order());
    }

    [Fact]
    public void After_the_free_retry_each_one_costs_more_until_the_day_ends()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        foreach (var cost in (int[])[250, 300, 350, 400, 500, 500])
        {
            Stages.AddStageTryData(1);
            // The stage's retry count is the index into the price list.
            Assert.Equal(cost, Stages.CostRetrys[Stages.GetStageTryData(1).Count]);
        }

        Assert.Equal(0, Stages.GetStageTryData(2).Count);

        // No frame runs, so the day clock has not noticed yet.
        game.Time.Advance(TimeSpan.FromDays(1));
        // Reading the data has to notice the new day by itself and clear the count.
        Assert.Equal((0, false), (Stages.GetStageTryData(1).Count, Stages.UserData.FirstFreeTry));
    }

    [Fact]
    public void The_coin_retry_is_offered_only_on_a_remote_value()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        Assert.Equal(StageABTest.B, StageService.ABTestIndex);

        GameEntryBase.Platform.FireBaseRemoteConfigData(
            """{"mValue":[{"mKey":"Stage_Cost_Coin_Retry_int","mSource":2,"mValue":"7"}]}""");
        Assert.Equal(StageABTest.A, StageService.ABTestIndex);
    }
}
