/*
 * Lays out the free-coin pop-up and supplies the list with its rows. FreeCoinForm sets the number
 * of rows, and its render handler calls Show on the FreeCoinStep attached to each. Both classes
 * find nodes by the names given here.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Meta.FreeCoins;

/// <summary>A column of ever richer rungs, with the countdown on the panel's lower edge.</summary>
public static class FreeCoinTemplate
{
    private const int StepsInView = 5;
    private const float ButtonWidth = 330;
    /// <summary>
    /// Offset from the row's middle that leaves the button's right edge Space.Medium inside the
    /// row.
    /// </summary>
    private const float ButtonX = ((Metrics.RowWidth - ButtonWidth) / 2) - Space.Medium;

    private static readonly (float Width, float Height) StepSize = (Metrics.RowWidth, 176);
    /// <summary>
    /// Each step counts its height of 176 plus one gap, so five rows fit with a gap to spare.
    /// </summary>
    private static readonly (float, float) ViewSize = (StepSize.Width, StepsInView * (StepSize.Height + Space.Small));

    public static Node Build(FreeCoinForm form) =>
        Popup(Group("Content", Panel("Bg",
            Title("FreeCoinForm.Title"),
            PanelCloseButton("BackButton"),
            Text("Tips", "FreeCoinForm.Tips", Metrics.RowWidth, TextSize.Small, Ink.Soft),
            ListView("Scroll View", ViewSize, Space.Small, () => Step(form)).Into(out form.Steps),
            Slab("ResetTimeNode", Sprites.Pill, (580, 84),
                    Picture("Clock", Sprites.Clock, 110).Pinned(Anchor.Left, Space.Medium, 4),
                    Text("TimeText", null, 460, TextSize.Body, Ink.Light).At(Space.Medium, 0))
                .Pinned(Anchor.Bottom, 0, Space.Medium))).At(0, -Space.Medium));

    private static Node Step(FreeCoinForm form)
    {
        // Created before the nodes so that the click handler can capture it. The handler reads Idx
        // at the press, not now, and so collects the index that Show stored last.
        var step = new FreeCoinStep();
        // The mask sits at the collect button's place and catches the pointer, since Show leaves
        // that button active on locked steps too.
        return Slab("Step", Sprites.Card, StepSize,
            Slab("Bg1", Sprites.CardDim, StepSize),
            Slab("Bg2", Sprites.CardGold, StepSize),
            Picture("Icon", null, 136).Docked(Anchor.Left, Space.Medium + Space.Tiny, 2),
            Text("CountText", null, 200, TextSize.Huge, Ink.Bold).Aligned(Anchor.Left).Docked(Anchor.Left, 188, 2),
            Ticked("BtnNode", "FreeCoinForm.Item.Collected", ButtonWidth, "BaseText_1").At(ButtonX, 0),
            VideoButton("BaseIconButton", "FreeCoinForm.Item.Collect", ButtonWidth, "Content/Text").At(ButtonX, 0)
                .Set<Button>(button => button.Clicked += () => form.Collect(step.Idx)),
            Slab("Mask", Sprites.ButtonGrey, (ButtonWidth, Metrics.ButtonHeight), Picture("Lock", Sprites.GlyphLock).At(0, 6))
                .At(ButtonX, 0).Set<Image>(image => image.CatchesPointer = true))
            .Having(step);
    }
}
