/*
 * Climbs the free coins' ladder, where each step is paid for by a video and the round starts again
 * six hours after its first step. The constructor starts the game, makes the ledger and opens the
 * form, so a test begins on the open ladder and must open it again after a restart. Climb takes
 * one step, books its coins and checks the ledger at once.
 */
using Carrom.Engine.Widgets;
using Carrom.Game.Forms;
using Carrom.Game.Meta.FreeCoins;
using Carrom.Game.Meta.Rewards;
using Carrom.Harness;
using Carrom.Harness.Platform;

namespace Carrom.Tests.Game.Meta.FreeCoins;

public sealed class FreeCoinTests : IDisposable
{
    private const string Countdown = "Content/Bg/ResetTimeNode/TimeText";

    private readonly GameHarness _game = GameHarness.Start(Profile.AfterTutorial);
    private readonly Ledger _ledger;

    public FreeCoinTests()
    {
        _ledger = new Ledger(_game);
        _game.OpenFromHome<FreeCoinForm>("FreeCoinNode");
    }

    private static FreeCoinManager Ladder => FreeCoinManager.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ladder_is_climbed_in_order_and_starts_again_six_hours_after_its_first_step(bool staysOpen)
    {
        Assert.False(_game.Shows<FreeCoinForm>(Countdown));
        for (var step = 0; step < Ladder.Configs.Count; step++)
        {
            Assert.Equal([step], PressableSteps());
            // Steps are counted from 0 and the ids of the configs from 1.
            Assert.Equal(step + 1, Ladder.GetCurQJFreeCoinInfo().Id);
            Climb(step);
            _game.JumpClock(TimeSpan.FromHours(1));
        }

        _ledger.CheckAndRestart();
        _game.OpenFromHome<FreeCoinForm>("FreeCoinNode");
        Assert.Empty(PressableSteps());
        Assert.True(Ladder.IsCollectAll());
        // An hour was added after each step and the first step began the round, so five of its six
        // hours are gone and just under one is left.
        Assert.StartsWith("Refills in 00:59:", _game.Text<FreeCoinForm>(Countdown));

        // The last hour passes either under the open form or while the game is down, and both ways
        // must lead to the same fresh ladder.
        if (staysOpen)
        {
            _game.JumpClock(TimeSpan.FromHours(1));
            Assert.False(Ladder.IsCollectAll());
            // The manager knows of the new round at once, but the open form gets a little over a
            // second to redraw.
            _game.Wait(1.1);
        }
        else
        {
            _game.Restart(() => _game.Time.Advance(TimeSpan.FromHours(1)));
            _game.OpenFromHome<FreeCoinForm>("FreeCoinNode");
        }

        Assert.False(_game.Shows<FreeCoinForm>(Countdown));
        Assert.Equal([0], PressableSteps());
        Climb(0);
        // The new round counts its six hours from this step, not from the moment the old one ran
        // out.
        Assert.StartsWith("Refills in 05:59:", _game.Text<FreeCoinForm>(Countdown));
        _ledger.CheckAndRestart();
    }

    [Fact]
    public void A_failed_video_pays_nothing_and_a_slow_one_pays_once_even_after_leaving()
    {
        _game.Bridge.Videos = VideoScript.Fail;
        _game.Click<FreeCoinForm>(ButtonOf(0));
        _game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        _ledger.Check();

        _game.Bridge.Videos = VideoScript.Hold;
        _game.Click<FreeCoinForm>(ButtonOf(0));
        // This press is logged as a click but brings no second payment, hence two clicks and one
        // success below. The form is then left before the video ends, and the prize must still
        // appear.
        _game.Click<FreeCoinForm>(ButtonOf(0));
        _game.Click<FreeCoinForm>("Content/Bg/BackButton");
        _game.Bridge.EndVideo();
        _game.TakePrize();
        Assert.Equal(
            ["Ads_Collect_Click1", "Ads_Collect_Click1", "Ads_Collect_Success1"],
            _game.Events.Where(name => name.StartsWith("Ads_Collect", StringComparison.Ordinal)));
        _ledger.Earn(Ladder.Configs[0].Count).CheckAndRestart();
    }

    [Fact]
    public void A_video_that_outlasts_the_round_pays_and_leaves_the_new_round_whole()
    {
        Climb(0);
        _game.Bridge.Videos = VideoScript.Hold;
        _game.Click<FreeCoinForm>(ButtonOf(1));
        // Jumps by the length of a whole round while the video for step 1 is held. That step's
        // coins are still owed, but they must not move the new round on: it opens at step 0.
        _game.JumpClock(TimeSpan.FromSeconds(Ladder.ResetLimitTime));
        _game.Bridge.EndVideo();
        _game.TakePrize();
        _ledger.Earn(Ladder.Configs[1].Count).Check();
        Assert.Equal([0], PressableSteps());
    }

    [Fact]
    public void Only_the_next_step_pays_and_each_step_pays_once()
    {
        // The mask over a later step is only a picture: its button is pressed behind it.
        void Press(int step) => _game.Form<FreeCoinForm>().Node[ButtonOf(step)].Get<Button>().OnClick(default);
        // A press out of turn neither opens a reward nor moves CollectId, even when it is
        // repeated.
        Press(2);
        Press(2);
        _game.Wait(0.5);
        Assert.False(_game.IsOpen<GetRewardForm>());
        Assert.Equal(0, Ladder.UserData.CollectId);

        Press(0);
        _game.TakePrize();
        // The step is already taken, so CollectId stays at 1 and the ledger books its coins once.
        Press(0);
        _game.Wait(0.5);
        Assert.False(_game.IsOpen<GetRewardForm>());
        Assert.Equal(1, Ladder.UserData.CollectId);
        _ledger.Earn(Ladder.Configs[0].Count).CheckAndRestart();
    }

    private static string ButtonOf(int step) => DailyPlay.LadderStep(step);

    /// <summary>
    /// Gives the steps, counted from 0, whose buttons the player could press now; it needs the form
    /// to be open.
    /// </summary>
    private int[] PressableSteps() =>
        [.. Enumerable.Range(0, Ladder.Configs.Count)
            .Where(step => _game.CanPress(_game.Form<FreeCoinForm>().Node[ButtonOf(step)]))];

    /// <summary>
    /// Needs the form open and a video that succeeds. Checking after each step makes a wrong sum
    /// fail at the step that caused it.
    /// </summary>
    private void Climb(int step)
    {
        _game.Click<FreeCoinForm>(ButtonOf(step));
        _game.TakePrize();
        _ledger.Earn(Ladder.Configs[step].Count).Check();
    }
}
