/*
 * Shows the first shelf row as a pack at Price[0], with each item node taking the entry at its own
 * index, while a press leaves the purchase to PropShopManager.BuyGift.
 */
using System.Globalization;
using Carrom.Engine.Widgets;
using Carrom.Game.Meta.Analytics;

namespace Carrom.Game.Meta.Shop;

/// <summary>The gift pack: several props for one price.</summary>
public sealed class PropShopGiftNode : PropShopPanel
{
    public override void InitUI(object? userData) => Node.Get<Button>("Bg/BuyBtn").Clicked += OnBuyBtnClick;

    public override void RefreshUI()
    {
        var gift = PropShopManager.Instance.GiftInfo;
        Node.Get<Label>("Bg/BuyBtn/Content/Text").Text = gift.Price[0].ToString(CultureInfo.InvariantCulture);
        foreach (var (index, item) in Node.FindAll<PropShopGiftItemNode>().Index())
        {
            // ItemId and Count must both reach as far as there are item nodes, three in the
            // template.
            item.SetItemId(gift.ItemId[index]);
            item.SetCount(gift.Count[index]);
        }
    }

    private void OnBuyBtnClick()
    {
        NotePress(StatKey.PropsPackage_Click);
        PropShopManager.Instance.BuyGift();
    }
}
