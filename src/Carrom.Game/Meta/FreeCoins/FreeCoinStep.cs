/*
 * Paints one row of the free-coin list from the progress that FreeCoinManager keeps, and holds the
 * row's index for its collect button to read when pressed.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Look;

namespace Carrom.Game.Meta.FreeCoins;

/// <summary>One rung of the ladder: collected, next, or still locked.</summary>
public sealed class FreeCoinStep : UICell
{
    public void Show(int index)
    {
        Idx = index;
        var ladder = FreeCoinManager.Instance;
        var step = ladder.Configs[index];
        // With CollectId at 2, step 3 is reached but not collected and gets Bg2, while step 4 is
        // neither and gets the mask.
        var (isCollected, isReached) = (ladder.IsCollectId(step.Id), ladder.IsCurCollectId(step.Id));
        Node["Bg1"].Active = Node["BtnNode"].Active = isCollected;
        Node["Bg2"].Active = isReached && !isCollected;
        Node["Mask"].Active = !isReached;
        Node["BaseIconButton"].Active = !isCollected;
        Node.Get<Label>("CountText").Text = QJString.Format("{0}", step.Count);
        UIUtils.ReplaceImageInAtlas(
            Node.Get<Image>("Icon"), step.ItemId == ItemId.CoinId ? Treasure.SpriteOf(index) : ItemId.GetIconURL(step.ItemId));
    }
}
