/*
 * Builds the node tree that PropShopForm and its panels work on. Build lays out the backdrop, back
 * button, scrolling panel and tray; Shelves stacks the coin card, the gift card and three prop
 * lists. Components are attached with Having and mostly find their labels and buttons by path, so
 * a node's name and its place under its parent must agree with those lookups. The offer cards
 * differ: Offer assigns their widgets to fields instead. Labels made with a null key are filled
 * when the form refreshes.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Meta.Shop;

/// <summary>A tall panel of shelves that scroll, with the player's own props on a tray at its foot.</summary>
public static class PropShopTemplate
{
    private const float Width = 864;
    private const float ViewWidth = Width + (2 * Space.Medium);
    private const float PanelHeight = 1460;
    private const float ViewHeight = 1250;
    private const float HeadingHeight = 90;
    private const float HintHeight = 60;
    private const float CoinCardHeight = 200;
    private const float GiftCardHeight = 380;
    /// <summary>
    /// Three cards and the two small gaps between them fill the shelf's width exactly.
    /// </summary>
    private const float OfferWidth = (Width - (2 * Space.Small)) / 3;
    private const float OfferHeight = 440;
    private const float PriceCoinSize = 56;

    private static IEnumerable<int> OneToThree => Enumerable.Range(1, 3);

    public static Node Build(PropShopForm form) =>
        Layer("Shop",
            Backdrop(),
            Layer("Content",
                BackButton("BackButton")
                    .Pinned(Anchor.TopLeft, Space.Medium + (Metrics.ButtonHeight / 2), -Metrics.TopBarMiddle),
                Slab("Bg", Sprites.Panel, (Metrics.WidePanelWidth, PanelHeight),
                    Slab("Well", Sprites.Inset, (ViewWidth, ViewHeight + Space.Tiny)).At(0, -Space.Small),
                    Scroller("Scroll View", (ViewWidth, ViewHeight), Shelves()).At(0, -Space.Small),
                    Title("PropShopForm.Title"))
                    .Docked(Anchor.Top, 0, -240),
                Tray().Docked(Anchor.Bottom, 0, Metrics.BannerHeight + Space.Small))
                .Having(new FadeIn()));

    /// <summary>
    /// PropShopForm deals its prop shelves to the lists by position, so the order of the bundles
    /// decides which prop each one sells.
    /// </summary>
    private static Node Shelves() =>
        Column("Content", Space.Medium, [Gap(0), FreeCoins(), Gift(), .. OneToThree.Select(Bundles), Gap(Space.Tiny)]);

    /// <summary>
    /// With a null key the text waits for PropShopBuyListNode, which finds it as
    /// ShopTitleNode/TitleNode/TitleNode: group, row and label.
    /// </summary>
    private static Node Heading(string? key) =>
        Group("ShopTitleNode",
            Row("TitleNode", Space.Medium, Rule(), Text("TitleNode", key, 440, TextSize.Large, Ink.Bold).Snug(), Rule()))
            .Sized(Width, HeadingHeight);

    private static Node Rule() => Picture("Rule", Sprites.Divider, (200, 24));

    /// <summary>
    /// BuyBtn and ResetTimeNode are docked to the same spot, because PropShopCoinNode shows one and
    /// hides the other.
    /// </summary>
    private static Node FreeCoins() =>
        Column("ShopCoinNode", 0,
            Heading("PropShopForm.PropShopCoinNode.Title"),
            Slab("Bg", Sprites.Card, (Width, CoinCardHeight),
                Row("CoinNode", Space.Medium,
                    Picture("Icon", Sprites.FreeCoins, 160), Text("CountText", null, 220, TextSize.Huge, Ink.Bold).Snug())
                    .Docked(Anchor.Left, Space.Large),
                VideoButton("BuyBtn", "PropShopForm.PropShopCoinNode.BuyText", Metrics.ButtonWidth, "Content/Text")
                    .Docked(Anchor.Right, -Space.Large),
                Slab("ResetTimeNode", Sprites.Inset, (440, Metrics.ButtonHeight),
                    Picture("Icon", Sprites.Clock, 80), TextBox("TimeText", null, (320, 110), TextSize.Small, Ink.Bold))
                    .AsRow(Space.Tiny).Docked(Anchor.Right, -Space.Large)))
            .Having(new PropShopCoinNode());

    /// <summary>
    /// The price button must stay directly under Bg, as PropShopGiftNode looks up Bg/BuyBtn and the
    /// label inside it.
    /// </summary>
    private static Node Gift() =>
        Column("ShopGiftNode", 0,
            Heading("PropShopForm.Gift.Title"),
            Slab("Bg", Sprites.CardGold, (Width, GiftCardHeight),
                Picture("Picture", Sprites.GiftBundle, 340).Docked(Anchor.Left, Space.Medium),
                Row("Bg1", Space.Small, OneToThree.Select(GiftItem)).At(180, 70),
                PriceButton(Metrics.ButtonWidth).At(180, -100)))
            .Having(new PropShopGiftNode());

    private static Node GiftItem(int number) =>
        Slab($"GiftItemNode_{number}", Sprites.Card, (144, 176),
            Item("PropItemNode", 112).At(0, Space.Medium),
            Text("CountText", null, 130, ink: Ink.Bold).At(0, -52))
            .Having(new PropShopGiftItemNode());

    private static Node Bundles(int number) =>
        Column($"BuyItemListNode_{number}", 0,
            Heading(null),
            Text("Hint", null, Width, TextSize.Small, Ink.Soft).Sized(Width, HintHeight).Aligned(Anchor.Top),
            Group("Offers", OneToThree.Select(Offer)).Sized(Width, OfferHeight).AsRow(Space.Small))
            .Having(new PropShopBuyListNode());

    private static Node Offer(int number)
    {
        // The component is made first so that its fields can be filled as the card's parts are
        // built; Having attaches it once the card is whole.
        var offer = new PropShopBuyItemNode();
        var button = PriceButton(OfferWidth - Space.Medium - Space.Tiny).Into(out offer.BuyBtn);
        button["Content/Text"].Into(out offer.PriceText);
        // Icons grow with the offer: 130 plus 16 times the number gives 146, 162 and 178.
        return Slab($"BuyItemNode_{number}", Sprites.Card, (OfferWidth, OfferHeight),
            Text("TitleText", null, 150, TextSize.Large, Ink.Bold).Aligned(Anchor.Left)
                .Docked(Anchor.TopLeft, Space.Medium, -Space.Tiny).Into(out offer.TitleText),
            Item("PropItemNode", 130 + (number * 16)).At(0, 50).Into(out offer.PropShopItemNode),
            Text("ShowPriceText", null, 200, TextSize.Small, Ink.Soft).Snug().At(0, -56).With(StrikeThrough())
                .Into(out offer.ShowPriceText1),
            button.Docked(Anchor.Bottom, 0, Space.Small + Space.Tiny),
            Slab("DiscountNode", Sprites.BadgeRed, (108, 104),
                TextBox("DiscountText", null, (96, 84), TextSize.Small, Ink.Light).Into(out offer.DiscountText))
                .Turned(-12).Pinned(Anchor.TopRight, -46, -42).Into(out offer.DiscountNode))
            .Having(offer);
    }

    private static Node StrikeThrough()
    {
        var line = Group("Strike").Sized(Space.Small, 4).Turned(8).Having(new Solid { Color = Palette.Red });
        // Anchored from the left edge to the right one, so the line follows the width of the price
        // it crosses.
        line.Anchors = new Box(Anchor.Left, Anchor.Right);
        return line;
    }

    /// <summary>
    /// No text key is given, since the price is a number written into Content/Text later, by the
    /// offer or the gift panel.
    /// </summary>
    private static Node PriceButton(float width)
    {
        var button = Button("BuyBtn", Tone.Primary, null, width, Sprites.GoldCoin, "Content/Text");
        button["Content/Image"].Sized(PriceCoinSize, PriceCoinSize);
        return button;
    }

    /// <summary>
    /// Only here does an icon get a RedBg badge, which PropShopItemNode.SetItemCount looks up; the
    /// shelf icons have none, so they are given an item but no count.
    /// </summary>
    private static Node Tray() =>
        Slab("PropBg", Sprites.PlateWood, (800, 150),
            [
                Text("Caption", "PropShopForm.Owned", 230, ink: Ink.Light),
                .. OneToThree.Select(number => Item($"PropItemNode_{number}", 112)
                    .With(Badge("RedBg").Pinned(Anchor.BottomRight, -Space.Tiny, Space.Medium))),
            ])
            .AsRow(Space.Large + Space.Tiny, new Edges(0, 0, Space.Medium, 0));

    /// <summary>
    /// The picture starts without a sprite, and SetItemId supplies it through the child's name,
    /// Image.
    /// </summary>
    private static Node Item(string name, float size) =>
        Group(name, Picture("Image", null, size)).Sized(size, size).Having(new PropShopItemNode());
}
