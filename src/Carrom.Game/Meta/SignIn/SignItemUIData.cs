/*
 * Wraps one cell of the calendar's node tree and reads and writes its nodes directly, so whether a
 * day glows or is ticked lives in their Active flags.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;

namespace Carrom.Game.Meta.SignIn;

/// <summary>One day of the calendar: its gift, a glow if it is today's, and a tick once it is collected.</summary>
public sealed class SignItemUIData(Node cell)
{
    public bool IsSelect => cell["LightMask"].Active;

    public bool IsReceived => cell["Mask"].Active;

    public void SetSelect(bool isSelect) => cell["LightMask"].Active = isSelect;

    public void SetReceived(bool isReceived) => cell["Mask"].Active = isReceived;

    public void SetText(string title) => cell.Get<Label>("Bg/Image_1/BaseText").Text = title;

    /// <summary>
    /// The two nodes share one spot on the leaf, so exactly one may show.
    /// </summary>
    public void SetCoin(bool isCoin) => (cell["CoinNode"].Active, cell["PropNode"].Active) = (isCoin, !isCoin);

    public void SetGift(QJSignInfo gift)
    {
        var isCoin = gift.ItemId == ItemId.CoinId;
        SetCoin(isCoin);
        // The path must match the node SetCoin has just shown, or the icon would land on the
        // hidden one.
        UIUtils.ReplaceImageInAtlas(
            cell.Get<Image>(isCoin ? "CoinNode/Image" : "PropNode/Bg/Image"), ItemId.GetIconURL(gift.ItemId, isMore: isCoin));
        cell.Get<Label>("BaseText").Text = QJString.Format("X{0}", gift.Count);
    }
}
