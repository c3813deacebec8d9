/*
 * Raises task and achievement counters, claims their rewards and checks the lists, the home badge
 * and the saved data. Most progress is added straight to the task manager through Advance, while
 * play time is earned by running real frames with a faster clock. Rewards and navigation go
 * through the forms' buttons, and a ledger confirms the coins paid. Restarts and jumps to midnight
 * separate what must be kept from what must begin again each day.
 */
using System.Text.Json.Nodes;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.Tasks;
using Carrom.Game.Play;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.Setup;
using Carrom.Game.Startup;
using Carrom.Harness;

namespace Carrom.Tests.Game.Meta.Tasks;

public sealed class TaskTests : IDisposable
{
    private const string Rows = "Content/Bg/Scroll View/Viewport/Content";

    private readonly GameHarness _game = GameHarness.Start(Profile.AfterTutorial);

    private static TaskManager Tasks => TaskManager.Instance;

    /// <summary>
    /// The badge is found anew at each use, since the restarts inside the loop rebuild the home
    /// screen.
    /// </summary>
    private RedPointNode HomeBadge => _game.Form<HomeForm>().Node["Content/BottomNode/TaskNode"].FindAll<RedPointNode>().Single();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_task_rises_to_the_top_when_done_and_pays_once_a_day(bool isDoubled)
    {
        var ledger = new Ledger(_game);
        // Going from the last task to the first makes a finished task climb over unfinished ones
        // to reach row 0; in table order the first would already be there.
        foreach (var info in Tasks.TaskInfos.Reverse())
        {
            Advance(info.Type, info.TaskTarget - 1);
            Assert.False(HomeBadge.IsRunning);
            // Two steps take the count one past the target. For a target of 3 the count goes from
            // 2 to 4, yet the bar below must read "3/3".
            Advance(info.Type, 2);
            Assert.Equal((true, "1"), (HomeBadge.IsRunning, HomeBadge.Text.Text));

            _game.OpenFromHome<TaskForm>("TaskNode");
            Assert.Equal($"{info.TaskTarget}/{info.TaskTarget}", _game.Text<TaskForm>($"{Rows}/0/Scrollbar/BarText"));
            _game.Click<TaskForm>($"{Rows}/0/ReceiveBtn");
            _game.WaitFor<GetRewardForm>();
            _game.Wait(3);
            _game.Click<GetRewardForm>(isDoubled ? "Content/AdButton" : "Content/OKButton");
            _game.WaitForClose<GetRewardForm>();
            Assert.True(_game.Shows<TaskForm>($"{Rows}/0/HasReceiveBtn"));
            ledger.Earn(isDoubled ? info.RewardAd : info.Reward).CheckAndRestart();
            // After the restart the claimed task is advanced by its full target again, and no new
            // badge may appear on the same day.
            Advance(info.Type, info.TaskTarget);
            Assert.Equal(0, Tasks.GetTaskRedPointCount());
        }
    }

    [Fact]
    public void Midnight_clears_the_list_while_it_is_open()
    {
        // The list is given one advanced task of two types and one claimed reward, so the reset
        // has both progress and claims to clear.
        Advance(TaskType.Friend, 1);
        Advance(TaskType.UseProp, 2);
        Tasks.SetTaskRewardStatus(3);
        _game.OpenFromHome<TaskForm>("TaskNode");
        _game.JumpToMidnight();
        Assert.All(Enumerable.Range(0, 4), row =>
        {
            Assert.True(_game.Shows<TaskForm>($"{Rows}/{row}/GoCompleteBtn"));
            Assert.StartsWith("0/", _game.Text<TaskForm>($"{Rows}/{row}/Scrollbar/BarText"));
        });
    }

    /// <summary>
    /// The last task leads to no match, so null stands for the selection form staying closed after
    /// the task list has gone.
    /// </summary>
    [Theory]
    [InlineData(0, GameMode.AiMode)]
    [InlineData(1, GameMode.TwoPlayerMode)]
    [InlineData(2, GameMode.AiMode)]
    [InlineData(3, null)]
    public void Go_leads_to_the_match_that_a_task_asks_for(int row, GameMode? mode)
    {
        _game.OpenFromHome<TaskForm>("TaskNode");
        _game.Click<TaskForm>($"{Rows}/{row}/GoCompleteBtn");
        _game.Frame();
        Assert.False(_game.IsOpen<TaskForm>());
        Assert.Equal(mode, _game.IsOpen<GameSelectForm>() ? _game.Form<GameSelectForm>().CurGameMode : null);
    }

    [Fact]
    public void An_hour_of_play_counts_again_on_a_new_day()
    {
        PlayMinutes(59);
        Assert.Equal(0, Tasks.GetTaskRedPointCount());
        PlayMinutes(1);
        Assert.Equal(1, Tasks.GetTaskRedPointCount());
        // These extra minutes exceed the target and must not carry over: after midnight 59 minutes
        // still give no badge and the 60th does.
        PlayMinutes(70);

        _game.JumpToMidnight();
        PlayMinutes(59);
        Assert.Equal(0, Tasks.GetTaskRedPointCount());
        PlayMinutes(1);
        Assert.Equal(1, Tasks.GetTaskRedPointCount());
    }

    [Fact]
    public void Saved_tasks_keep_their_format_and_one_without_a_row_is_passed_over()
    {
        // Id 2 is complete and unclaimed, while id 99 has no row in the table. The unknown entry
        // must be left out of the list and the badge count, yet be written back unchanged.
        const string Saved = """
            { "SaveKey": "TaskUserData", "mTaskModels": [
                { "mId": 2, "mMissionCount": 1, "mHasGetReward": false },
                { "mId": 99, "mMissionCount": 5, "mHasGetReward": false } ] }
            """;
        using var game = GameHarness.Start(Profile.AfterTutorial with
        {
            Prepare = () =>
            {
                QJTimeUtils.SetDayTime();
                GameEntry.Setting.SetString(TaskManager.TaskKey, Saved);
            },
        });
        Tasks.SaveTaskData();
        var written = GameEntry.Setting.GetString(TaskManager.TaskKey)!;
        // The texts are compared as parsed JSON, so spacing and the order of properties don't
        // matter, but names, values and the order of the tasks do.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(Saved), JsonNode.Parse(written)), written);
        Assert.Equal(1, Tasks.GetTaskRedPointCount());
        game.OpenFromHome<TaskForm>("TaskNode");
        Assert.Single(game.Form<TaskForm>().Node[Rows].Children);
    }

    [Fact]
    public void The_second_achievement_of_a_type_waits_until_the_first_is_claimed()
    {
        Tasks.InitAchieveData();
        // All 11 wins go to the first achievement. The second starts at 0 once the first is
        // claimed, so one more win gives 11 and 1 instead of adding the surplus.
        for (var win = 0; win < 11; win++)
        {
            Tasks.AddAchieveCount(AchieveType.None);
        }

        Assert.Equal(1, Tasks.GetAchieveRedPointCount());
        Tasks.SetAchieveRewardStatus(1);
        Tasks.AddAchieveCount(AchieveType.None);
        _game.Restart();
        Assert.Equal(
            [(11, true), (1, false)], Tasks.AchieveData.AchieveModels.Select(goal => (goal.CompleteCount, goal.HasGetReward)));
    }

    /// <summary>
    /// The frame at the end lets the screen catch up with the counters, so a badge can be checked
    /// right after the call.
    /// </summary>
    private void Advance(int taskType, int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            Tasks.AddTaskCount(taskType);
        }

        _game.Frame();
    }

    /// <summary>At a second of game time a frame.</summary>
    private void PlayMinutes(int minutes)
    {
        // The scale is the inverse of the frame length, so frames of 0.02 seconds would need a
        // scale of 50. It is set back to 1 so that later waits run at normal speed.
        _game.World.Clock.Scale = (float)(1 / Driver.FrameTime.TotalSeconds);
        _game.Frames(minutes * 60);
        _game.World.Clock.Scale = 1;
    }
}
