/*
 * Builds the nodes of the retry pop-up. RetryStageForm finds them by path, such as
 * "Content/Buttons/RetryAdBtn", so a name changed here must change there too. The title has no
 * text of its own, because the form sets it for each stage.
 */
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.Stages;

/// <summary>A stage's best stars so far, over the ways to try for more.</summary>
public static class RetryStageTemplate
{
    public static Node Build(RetryStageForm form) =>
        Popup(Panel("Content",
            Title(null).With(CloseButton()),
            Slab("Best", Sprites.Inset, (Metrics.RowWidth, 310), StageKit.Stars("Stars", 190).At(0, -Space.Tiny)),
            Paragraph("Tips", "RetryStageForm.Tips"),
            Column("Buttons", Space.Medium,
                StageKit.RetryButton(),
                Text("FreeTip", "RetryStageForm.Free", Metrics.RowWidth, TextSize.Small, Ink.Soft),
                VideoButton("RetryAdBtn", "RetryStageForm.Video", StageKit.ButtonWidth),
                StageKit.CoinRetryButton())));
}
