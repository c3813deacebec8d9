/*
 * Ties the offer cards under its node to one shelf row, in which a card's index picks the item,
 * count and prices. PropShopForm calls InitUI first, which gathers the cards and hooks their
 * buttons, then hands over the shelf. A refresh fills the cards, and a press goes to
 * PropShopManager.BuyBundle with the same index, so the price shown is the price charged.
 */
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Meta.Analytics;

namespace Carrom.Game.Meta.Shop;

/// <summary>The three offers of one prop, under its name and a line on what it does.</summary>
public sealed class PropShopBuyListNode : PropShopPanel
{
    private PropShopBuyItemNode[] _offers = [];
    private QJPropShopInfo? _shelf;

    public void SetQJPropShopInfo(QJPropShopInfo shelf) => _shelf = shelf;

    public override void InitUI(object? userData)
    {
        _offers = [.. Node.FindAll<PropShopBuyItemNode>()];
        foreach (var (index, offer) in _offers.Index())
        {
            offer.BuyBtn.Clicked += () => OnBuyBtnClick(index);
        }
    }

    public override void RefreshUI()
    {
        if (_shelf is null)
        {
            return;
        }

        // Shelf 2 takes Title1 and Hint1, shelf 3 takes Title2 and Hint2, and any other id falls
        // to number 3.
        var number = _shelf.Id switch { 2 => 1, 3 => 2, _ => 3 };
        Node.Get<Label>("ShopTitleNode/TitleNode/TitleNode").Text = Texts.Get($"PropShopForm.BuyList.Title{number}");
        Node.Get<Label>("Hint").Text = Texts.Get($"PropShopForm.BuyList.Hint{number}");
        foreach (var (index, offer) in _offers.Index())
        {
            offer.Show(_shelf.ItemId[index], _shelf.Count[index], _shelf.Price[index], _shelf.ShowPrice[index]);
        }
    }

    public override void RefreshTextUI() => RefreshUI();

    private void OnBuyBtnClick(int index)
    {
        var statKey = _shelf!.ItemId[index] switch
        {
            ItemId.PropByGodHand => StatKey.Buy_FingerOfGod_ClickX,
            ItemId.PropByOilPowdered => StatKey.Buy_LubricatingPowder_ClickX,
            ItemId.PropBySubLine => StatKey.Buy_AuxiliaryLine_ClickX,
            _ => null,
        };
        // The key is a format that takes the bundle's count; a prop without a key is sounded but
        // not reported.
        NotePress(statKey is null ? null : QJString.Format(statKey, _shelf.Count[index]));
        PropShopManager.BuyBundle(_shelf, index);
    }
}
