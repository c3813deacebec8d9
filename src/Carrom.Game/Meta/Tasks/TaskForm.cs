/*
 * Shows the daily tasks as a scrolling list and acts on the buttons of its rows. Refresh pairs
 * each saved task with its table row in _rows, the list has ShowRow fill a TaskRow by index, and
 * the row's buttons come back with that index to Claim or GoComplete. Progress and claims are kept
 * by TaskManager, whose red point event leads to the next Refresh.
 */
using Carrom.Engine.Scene;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Play;

namespace Carrom.Game.Meta.Tasks;

/// <summary>The list of today's tasks, with those that can be claimed at the top.</summary>
public sealed class TaskForm : MyQJXViewForm
{
    internal ScrollList List = null!;

    /// <summary>As they are shown, so that a press means the row under it even if the tasks were sorted this frame.</summary>
    private (TaskModel Task, QJTaskInfo Info)[] _rows = [];

    private static TaskManager Tasks => TaskManager.Instance;

    public override void RefreshTextUI() => Refresh();

    public override void OnCloseClick()
    {
        StatManger.Instance.OnEvent(StatKey.Task_SignIn_ReturnToHomePage_Click);
        base.OnCloseClick();
    }

    /// <summary>
    /// Checks the task again, so a press on a row that is no longer claimable only makes the sound.
    /// The task is marked claimed by the callback given to Grant, not here.
    /// </summary>
    internal void Claim(int index)
    {
        PlayBtnSound();
        var (task, info) = _rows[index];
        if (task.CanClaim(info.TaskTarget))
        {
            var reward = GetRewardFormDatas.Of(RewardFormSource.Task, ItemId.CoinId, info.Reward, info.RewardAd)
                .Grant(() => Tasks.SetTaskRewardStatus(task.Id));
            StatManger.Instance.OnEvent(StatKey.MissionAccomplished_Click);
            reward.Show();
        }
    }

    /// <summary>
    /// Computer and prop tasks lead to a match against the computer, friend tasks to a two-player
    /// one. The online task has nowhere to go, so its button just closes the list.
    /// </summary>
    internal void GoComplete(int index)
    {
        PlayBtnSound();
        var type = _rows[index].Info.Type;
        if (type is TaskType.Computer or TaskType.UseProp or TaskType.Friend)
        {
            var mode = type == TaskType.Friend ? GameMode.TwoPlayerMode : GameMode.AiMode;
            UiManager.Instance.OpenUIForm(UIFormId.GameSelectForm, mode);
        }

        Close();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        BindCloseButton("Content/BackButton");
        List.OnItemRender += ShowRow;
    }

    protected override void OnOpen(object? userData)
    {
        Tasks.SortTaskData();
        base.OnOpen(userData);
        StatManger.Instance.OnEvent(StatKey.Task_Show);
        // With nothing to claim, the list is not sent back to the top.
        if (Tasks.GetTaskRedPointCount() > 0)
        {
            List.BackTop();
        }

        this.ShowBannerWhileOpen();
    }

    protected override void OnUIChange(UIChangeEventArgs e)
    {
        base.OnUIChange(e);
        if (e.EventType is UIChangeEventType.RefreshUI or UIChangeEventType.RefreshRedPoint)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        // Tasks whose table row is gone are left out, so an index here need not match one in
        // TaskModels.
        _rows =
        [
            .. from task in Tasks.TaskData.TaskModels
               let info = TaskManager.GetTaskInfoByID(task.Id)
               where info is not null
               select (task, info),
        ];
        // Comes after _rows is replaced, because ShowRow looks its index up there.
        List.ChildCount = _rows.Length;
    }

    private void ShowRow(int index, Node item)
    {
        var row = item.Get<TaskRow>();
        row.Idx = index;
        row.Show(_rows[index].Task, _rows[index].Info);
    }
}
