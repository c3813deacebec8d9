/*
 * Builds the node tree of the reward pop-up and hands the grid and the gap above the decline
 * button to the form through out arguments. Build puts the wooden backdrop first in the grid and
 * then the cards, numbered from 1. Card gives each of them a RewardItem whose fields point at the
 * card's own nodes, and RewardItem.ReloadView later writes a prize into those. Pictures inside a
 * card are sized by Filling as shares of the card, not in fixed units.
 */
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Meta.Rewards;

/// <summary>Up to three prizes, each in its own sunburst, on dark wood that lets them shine.</summary>
public static class GetRewardTemplate
{
    /// <summary>
    /// All of these cards are built up front, however few items a reward holds.
    /// </summary>
    private const int MostCards = 3;
    private const float GlowDegreesPerSecond = 180;

    public static Node Build(GetRewardForm form) =>
        Popup(
            Panel("Content", Metrics.WidePanelWidth,
                Title(null),
                Grid("RewardNodes", MostCards, (CardSize(1), CardSize(1)), 0,
                        [Wood(), .. Enumerable.Range(1, MostCards).Select(Card)])
                    .Into(out form.GridLayoutGroup),
                Gap(0),
                VideoButton("AdButton", "GetRewardForm.Title.AdBtnTitle", caption: "Content/Text"),
                Button("OKBgButton", Tone.Primary, "GetRewardForm.Title.OKBgBtnTitle", Metrics.MainButtonWidth, caption: "Text")
                    .AnswersBack(),
                Gap(Space.Large).Into(out form.RoomToDecline),
                PlainButton("OKButton", "GetRewardForm.Title.OKBtnTitle", Ink.Bold, caption: "Text").AnswersBack()
                    .Docked(Anchor.Bottom, 0, Space.Large).Outside().Having(new FadeIn())));

    /// <summary>
    /// The side of a square cell for that many cards. The last arm takes three and any other
    /// number, so 0 also gives 300. Build starts the grid with the size for one card, 700.
    /// </summary>
    internal static float CardSize(int cards) => cards switch
    {
        1 => 700,
        2 => 500,
        _ => 300,
    };

    /// <summary>As wide as the panel's rows however many cards there are, and a little higher than the cards.</summary>
    private static Node Wood()
    {
        var wood = Slab("Wood", Sprites.PlateWood, (Metrics.WideRowWidth, Space.Large)).At(0, -Space.Large / 2).Outside();
        // Spanning from bottom to top ties the height to the grid's, so the Space.Large given
        // above is only what the wood adds to it.
        wood.Anchors = new Box(Anchor.Bottom, Anchor.Top);
        return wood;
    }

    private static Node Card(int number)
    {
        // Created before the nodes, so that Into can store them in its fields as they are made;
        // Having attaches it once they are all set.
        var card = new RewardItem();
        return Group($"RewardItemNode_{number}",
            Picture("Halo", Sprites.Halo, 0).Tinted(Palette.Marigold).Filling(1.15f),
            Rays("EftBg", 0, GlowDegreesPerSecond).Filling(1),
            Picture("CoinIcon", null, 0).Filling(0.62f).Into(out card.CoinIcon),
            Layer("PropIconBg", Picture("PropIcon", null, 0).Filling(0.62f).Into(out card.PropIcon)).Into(out card.PropIconBg),
            Text("CountText", null, CardSize(3), TextSize.Huge, Ink.Light)
                .Pinned(new Vector2(0.5f, 0.19f), 0, -Space.Large - Space.Tiny).Into(out card.CountText))
            .Having(card);
    }

    /// <summary>A share of its parent, about the middle, so that a card grows with its cell.</summary>
    private static Node Filling(this Node node, float share)
    {
        node.Stretch();
        // Leaves the same margin on each side: a share of 0.62 gives anchors at 0.19 and 0.81,
        // while 1.15 gives -0.075 and 1.075, which lets the halo reach past the card.
        node.Anchors = new Box(new Vector2((1 - share) / 2), new Vector2((1 + share) / 2));
        return node;
    }
}
