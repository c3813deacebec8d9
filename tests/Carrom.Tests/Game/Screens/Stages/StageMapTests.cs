/*
 * Checks the stage map: its top bar, which stages can be pressed, where it opens and scrolls, and
 * how it starts a stage. Progress is set directly through Stages before the map is opened, since
 * the map shows the state that it finds then. Choose picks a stage and AssertPlaying confirms that
 * it has begun.
 */
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Game.Screens.Stages;
using Carrom.Harness;

namespace Carrom.Tests.Game.Screens.Stages;

public sealed class StageMapTests : StageScreenTest
{
    [Fact]
    public void The_top_bar_keeps_its_stage_layout_until_the_map_is_left()
    {
        Game.OpenStageMap();
        AssertStageTopBar();
        Game.Click<StageForm>("Content/RuleBtn");
        Game.Click<StageRuleForm>("Content/CLoseBtn");
        AssertStageTopBar();

        Game.Click<StageForm>("Content/CloseBtn");
        Game.Frames(2);
        Assert.Equal(PlayerInfoTopType.HomeForm, TopBar.Layout);
        Assert.Equal(
            ["Trick_Select_Show", "Trick_Select_Guide", "Trick_Select_Back"],
            Game.Events.Where(name =>
                name.StartsWith("Trick_", StringComparison.Ordinal) && name != "Trick_Select_GoldCoinPlus"));
    }

    [Fact]
    public void A_locked_stage_ignores_a_click_and_a_perfect_one_starts_at_once()
    {
        // Stage 1 is now perfect and stage 2 is next, which leaves stage 3 locked.
        ClearStagesBefore(2);
        Game.OpenStageMap();
        Game.Click(Driver.PixelOf(Game.StageCell(3)));
        Game.Wait(0.5);
        Assert.DoesNotContain("Trick_Select", Game.Events);

        Choose(1);
        AssertPlaying(1);
        Assert.Contains("\"3\"", Game.Bridge.Events.Single(sent => sent.Name == "Trick_Select").Parameters);
    }

    [Fact]
    public void A_reused_cell_shows_nothing_of_its_last_stage()
    {
        // The stars come first and the stage second: stage 1 gets two stars and shows them, and
        // stage 2 gets three and shows a crown.
        Stages.GameFinish(2, 1);
        Stages.GameFinish(3, 2);
        Game.OpenStageMap();
        foreach (var (cell, mark) in new[] { (Game.StageCell(1), "StarNode"), (Game.StageCell(2), "Crown") })
        {
            Assert.True(cell[mark].IsLive);
            // Binds the cell again to stage 3, which has not been played, so a mark still visible
            // could only be left over.
            cell.Get<StageItem>().ReloadInfo(Stages.GetStageInfo(3), Game.Form<StageForm>());
            Assert.False(cell["StarNode"].IsLive || cell["Crown"].IsLive || cell["Bg2"].IsLive);
        }
    }

    [Fact]
    public void The_map_opens_at_the_next_stage_and_scrolls_back_to_the_first()
    {
        ClearStagesBefore(32);
        Game.OpenStageMap();
        Assert.True(Game.CanPress(Game.StageCell(32)));

        var middle = Game.Display.PixelSize / 2;
        // Pulls the map from the middle to the bottom edge four times, as one drag does not reach
        // back from stage 32 to stage 1.
        for (var drag = 0; drag < 4; drag++)
        {
            Game.Drag(middle, middle with { Y = Game.Display.PixelSize.Y - 1 });
        }

        Game.Wait(2);
        Choose(1);
        AssertPlaying(1);
    }

    [Fact]
    public void A_crowded_stage_waits_for_its_pieces_and_starts_even_if_more_arrive()
    {
        // Two pieces more than MaxBallCount, six to a row. Index 7 lands at x = -2, y = 0. The
        // leading comma joins each piece to the fixed nodes below.
        var coins = Enumerable.Range(0, GameManager.MaxBallCount + 2)
            .Select(index => $$""",{"t":1,"x":{{(index % 6) - 3}},"y":{{(index / 6) - 1}}}""");
        var crowded = new QJStageInfo
        {
            Nodes = $$"""{"Nodes":[{"t":0,"y":-2.4},{"t":4,"x":1,"y":-2},{"t":6,"x":2,"y":-2,"s1":1}{{string.Concat(coins)}}]}""",
        };
        Game.OpenStageMap();

        // Calls the handler directly, because this stage is made up here and has no cell on the
        // map.
        Game.Form<StageForm>().OnCellBtnClick(crowded);
        // Three further pieces arrive during the wait. They must neither hold up the start nor be
        // used by it, so three are left in the cache at the end.
        GameManager.CreateBall(3);
        Assert.NotNull(MainUIManger.LoadWaitForm);

        AssertPlaying(crowded.Id);
        Assert.Null(MainUIManger.LoadWaitForm);
        Assert.Equal(3, GameManager.Instance.GetCacheBallCount());
    }
}
