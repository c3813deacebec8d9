using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Meta.Rewards;

/// <summary>Up to three prizes, each in its own sunburst, on dark wood that lets them shine.</summary>
public static class GetRewardTemplate
{
    private const int MostCards = 3;
    private const float PlateWidth = 1000;
    private const float RibbonWidth = 760;
    private const float GlowDegreesPerSecond = 180;

    public static Node Build(GetRewardForm form) =>
        Popup(
            Slab("Content", Sprites.PlateWood, (PlateWidth, PlateWidth),
                Slab("Ribbon", Sprites.Ribbon, (RibbonWidth, 130)).Pinned(Anchor.Top),
                Text("Title", null, RibbonWidth - 250, TextSize.Large, Ink.Light).Pinned(Anchor.Top, 0, 12),
                Grid("RewardNodes", MostCards, (CardSize(1), CardSize(1)), 0, Enumerable.Range(1, MostCards).Select(Card))
                    .Into(out form.GridLayoutGroup),
                VideoButton("AdButton", "GetRewardForm.Title.AdBtnTitle", caption: "Content/Text"),
                Button("OKBgButton", Tone.Primary, "GetRewardForm.Title.OKBgBtnTitle", Metrics.MainButtonWidth, caption: "Text"),
                Button("OKButton", Tone.Neutral, "GetRewardForm.Title.OKBtnTitle", Metrics.MainButtonWidth, caption: "Text")
                    .Pinned(Anchor.Bottom, 0, -Space.Huge - Space.Medium).Having(new FadeIn()))
                .AsColumn(Space.Huge, new Edges(0, Metrics.PanelInset, 0, Metrics.PanelInset))
                .Set<StackLayout>(column => column.FitsHeight = true));

    internal static float CardSize(int cards) => cards switch
    {
        1 => 700,
        2 => 500,
        _ => 300,
    };

    private static Node Card(int number)
    {
        var card = new RewardItem();
        return Group($"RewardItemNode_{number}",
            Picture("Halo", Sprites.Halo, 0).Tinted(Palette.Marigold).Filling(1.15f),
            Rays("EftBg", 0, GlowDegreesPerSecond).Filling(1),
            Picture("CoinIcon", null, 0).Filling(0.62f).Into(out card.CoinIcon),
            Slab("PropIconBg", Sprites.Card, (0, 0), Picture("PropIcon", null, 0).Filling(0.82f).Into(out card.PropIcon))
                .Filling(0.62f).Into(out card.PropIconBg),
            Text("CountText", null, CardSize(2), TextSize.Huge, Ink.Gold)
                .Pinned(new Vector2(0.5f, 0.19f), 0, -Space.Large - Space.Tiny).Into(out card.CountText))
            .Having(card);
    }

    /// <summary>A share of its parent, about the middle, so that a card grows with its cell.</summary>
    private static Node Filling(this Node node, float share)
    {
        node.Stretch();
        node.Anchors = new Box(new Vector2((1 - share) / 2), new Vector2((1 + share) / 2));
        return node;
    }
}
