/*
 * Builds the pop-up that SignForm runs: title, close button, tip, grid of leaves and collect
 * button. Leaf makes a day's cell with its gift nodes, tick mask, glow and pressable layer.
 * SignForm and SignItemUIData reach these by path, so names such as SignItemNode_1 and
 * Bg/Image_1/BaseText must stay in step with them.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Meta.SignIn;

/// <summary>Six calendar leaves in two rows, and the seventh, golden, across the foot.</summary>
public static class SignTemplate
{
    private const int Columns = 3;
    private const int Rows = 3;
    private const float Gutter = Space.Medium;
    /// <summary>
    /// Three leaves and the two gutters between them fill a row exactly.
    /// </summary>
    private const float LeafWidth = (Metrics.RowWidth - ((Columns - 1) * Gutter)) / Columns;
    private const float LeafHeight = 290;
    private const float HeadHeight = 64;
    private const float GiftSize = 140;
    private const float GiftY = -2;

    /// <summary>From the edge of the glowing frame's picture to its line.</summary>
    private const float GlowMargin = 24;

    public static Node Build(SignForm form) =>
        Popup(Panel("ContentNode",
            Title("SignForm.Title", "TitleStlyeNode", "BaseText"),
            PanelCloseButton("BackButton"),
            Text("Tips", "SignForm.Tips", Metrics.RowWidth, TextSize.Small, Ink.Soft),
            Group("DayNode", Enumerable.Range(1, SignManager.Days).Select(Leaf))
                .Sized(Metrics.RowWidth, (Rows * (LeafHeight + Gutter)) - Gutter),
            Button("CollectButton", Tone.Primary, "SignForm.Collect", Metrics.MainButtonWidth).AnswersBack()).At(0, -Space.Large));

    private static Node Leaf(int day)
    {
        var isLast = day == SignManager.Days;
        var size = (Width: isLast ? Metrics.RowWidth : LeafWidth, LeafHeight);
        // Day 5 divides 4 by 3, giving row 1 and column 1; day 7 gives row 2 and column 0, from
        // where its wide leaf fills the row.
        var (row, column) = Math.DivRem(day - 1, Columns);
        var head = Slab("Image_1", isLast ? Sprites.ButtonRed : Sprites.ButtonTeal, (LeafWidth - (2 * Space.Small), HeadHeight),
            Text("BaseText", null, LeafWidth - Space.Huge, TextSize.Small, Ink.Light).At(0, 3));
        // The border is scaled by the ratio of this head's height to a button's, to keep the
        // sprite's proportions.
        head.Get<Image>().BorderScale = HeadHeight / Metrics.ButtonHeight;

        // Two labels are named BaseText: the one in Bg/Image_1 holds the day, and the one directly
        // under the leaf the count.
        return Group($"SignItemNode_{day}",
                Slab("Bg", isLast ? Sprites.CardGold : Sprites.Card, size, isLast ? Riches() : [])
                    .With(head.Docked(Anchor.Top, 0, -14)),
                Group("CoinNode", Picture("Image", null, GiftSize)).At(0, GiftY),
                Group("PropNode", Group("Bg", Picture("Image", null, GiftSize))).At(0, GiftY),
                Text("BaseText", null, LeafWidth - Space.Large, TextSize.Body, Ink.Bold).At(0, -98),
                Slab("Mask", Sprites.CardDim, size, Picture("Tick", Sprites.Tick, GiftSize).At(0, GiftY))
                    .Tinted(Color.White.Fade(0.62f)),
                Slab("LightMask", Sprites.GlowFrame, size).Tinted(Palette.Marigold).Stretched(new Edges(-GlowMargin)),
                Layer("Button").Pressable())
            .Sized(size.Width, LeafHeight).Docked(Anchor.TopLeft, column * (LeafWidth + Gutter), -row * (LeafHeight + Gutter));
    }

    /// <summary>
    /// At 190 wide and centred 235 out, the pictures begin 140 from the middle before the tilt,
    /// clear of the gift, which reaches 70.
    /// </summary>
    private static Node[] Riches() =>
    [
        Picture("Bag", Sprites.CoinsBag, 190).At(-235, 0).Turned(8),
        Picture("Chest", Sprites.Chest3, 190).At(235, 0).Turned(-6),
    ];
}
