using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Game.Data;

namespace Carrom.Game.Meta.Rewards;

/// <summary>One card of the reward pop-up: a heap of coins or a prop, and how many.</summary>
public sealed class RewardItem : Component
{
    internal Image CoinIcon = null!;
    internal Node PropIconBg = null!;
    internal Image PropIcon = null!;
    internal Label CountText = null!;

    public void ReloadView(GetRewardFormData data)
    {
        SetCoin(data.IsCoin);
        UIUtils.ReplaceImageInAtlas(data.IsCoin ? CoinIcon : PropIcon, ItemId.GetIconURL(data.ItemId, isMore: data.IsCoin));
        CountText.Text = QJString.Format("X{0}", data.Count);
    }

    public void SetCoin(bool isCoin) => (CoinIcon.Node.Active, PropIconBg.Active) = (isCoin, !isCoin);
}
