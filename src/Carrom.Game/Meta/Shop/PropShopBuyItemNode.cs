/*
 * Draws one offer card with the widgets that PropShopTemplate.Offer assigns to it while building,
 * so they must be set before PropShopBuyListNode calls Show with the numbers of its shelf.
 */
using System.Globalization;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Game.Data;

namespace Carrom.Game.Meta.Shop;

/// <summary>One offer: so many of a prop at a price, which may be less than the list price.</summary>
public sealed class PropShopBuyItemNode : Component
{
    internal Label TitleText = null!;
    internal Label PriceText = null!;
    internal Label ShowPriceText1 = null!;
    internal Label DiscountText = null!;
    internal Node DiscountNode = null!;
    internal Button BuyBtn = null!;
    internal PropShopItemNode PropShopItemNode = null!;

    public void Show(int itemId, int count, int price, int showPrice)
    {
        var discount = PropShopManager.Discount(price, showPrice);
        PropShopItemNode.SetItemId(itemId);
        TitleText.Text = Texts.Get("PropShopForm.BuyList.ItemTitle", count);
        PriceText.Text = price.ToString(CultureInfo.InvariantCulture);
        ShowPriceText1.Text = showPrice.ToString(CultureInfo.InvariantCulture);
        DiscountText.Text = QJString.Format("{0}%\nOFF", discount);
        // A price of 200 against a list price of 300 gives 34, from 33.3 rounded up; at equal
        // prices the discount is 0 and the badge hides together with the list price.
        DiscountNode.Active = ShowPriceText1.Node.Active = discount > 0;
    }
}
