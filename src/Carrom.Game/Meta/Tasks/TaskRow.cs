/*
 * Fills one task card from a task's saved state and its table row. TaskForm sets the index and
 * then calls Show, which sets the pictures, texts, bar and buttons afresh, so nothing of a task
 * shown earlier in the same card remains.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Look;

namespace Carrom.Game.Meta.Tasks;

/// <summary>One task in the list: what to do, how far it is, what it pays, and the one button that applies.</summary>
public sealed class TaskRow : UICell
{
    public void Show(TaskModel task, QJTaskInfo info)
    {
        // The count is capped for display only: 7 steps towards 5 read as 5/5.
        var (count, canClaim) = (Math.Min(task.MissionCount, info.TaskTarget), task.CanClaim(info.TaskTarget));
        var card = canClaim ? Sprites.CardGold : task.HasGetReward ? Sprites.CardDim : Sprites.Card;
        UIUtils.ReplaceImageInAtlas(Node.Get<Image>("Bg"), card);
        UIUtils.ReplaceImageInAtlas(Node.Get<Image>("Bg/IconBg/Icon"), IconOf(info.Type));
        Node.Get<Label>("DescText").Text = Texts.Get(info.TaskNameKey);
        Node.Get<Label>("CoinNode/BaseText").Text = QJString.Format("{0}", info.Reward);
        // The divisor is at least 1, so a target of 0 gives an empty bar instead of a division by
        // zero.
        Node.Get<Image>("Scrollbar/Fill").Fill = (float)count / Math.Max(info.TaskTarget, 1);
        Node.Get<Label>("Scrollbar/BarText").Text = QJString.Format("{0}/{1}", count, info.TaskTarget);
        Node["ReceiveBtn"].Active = canClaim;
        Node["HasReceiveBtn"].Active = task.HasGetReward;
        // CanClaim is false once the reward is taken, so exactly one of the three is active.
        Node["GoCompleteBtn"].Active = !canClaim && !task.HasGetReward;
    }

    private static string IconOf(int taskType) => taskType switch
    {
        TaskType.Computer => Sprites.TaskComputer,
        TaskType.Friend => Sprites.TaskFriends,
        TaskType.UseProp => Sprites.TaskProps,
        _ => Sprites.TaskOnline,
    };
}
