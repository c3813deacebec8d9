/*
 * Lays out the stage result: a backdrop, the stars, a panel of rewards and buttons, and a ribbon.
 * The parts for a win and for a loss are both built in the same place, and
 * StageResultForm.ShowOutcome picks between them. Build also hands the form its StarAnimator and
 * RewardNode, so it must run before the form's OnInit.
 */
using Carrom.Engine.Scene;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.Stages;

/// <summary>Three big stars or a sad striker, over a panel with the coins won and the ways on.</summary>
public static class StageResultTemplate
{
    private const float PanelTop = 190;
    /// <summary>
    /// The ribbon is placed from the panel's top and the emblem from the ribbon, so changing
    /// PanelTop moves all three together.
    /// </summary>
    private const float RibbonY = PanelTop - Space.Large;
    private const float RibbonWidth = 760;
    /// <summary>
    /// The emblem of a loss is a child of its ribbon, so Build gives it only the difference, 270,
    /// which puts it level with the stars of a win.
    /// </summary>
    private const float EmblemY = RibbonY + 270;
    private const float Width = StageKit.ButtonWidth;

    public static Node Build(StageResultForm form) =>
        Layer("StageResult", Backdrop().Having(new FadeIn()), Group("Content",
            Group("WinIconNode",
                Group("WinEffectNode", Rays("Rays", 860).Having(new FadeIn()), Confetti("Confetti")),
                StageResultStarAnim.Build("StarAnimator", 260).Into(out form.StarAnimator)).At(0, EmblemY),
            Panel("Panel",
                Text("StageLabel", null, Metrics.RowWidth, TextSize.Large, Ink.Bold),
                Slab("RewardNode", Sprites.Inset, (Width, 150), Amount("Amount", Sprites.GoldCoin, Width, TextSize.Huge))
                    .Into(out form.RewardNode),
                Paragraph("TryAgainTipsLabel", "StageResultForm.TryAgain"),
                Column("Buttons", Space.Medium,
                    Button("NextPlayBtn", Tone.Primary, "StageResultForm.Next", Width, Sprites.GlyphPlay),
                    VideoButton("RetryByDoubleBtn", "StageResultForm.Double", Width),
                    VideoButton("RetryAddLifeBtn", "StageResultForm.AddLives", Width),
                    StageKit.CoinRetryButton(),
                    StageKit.RetryButton(),
                    MapButton("HomeBtn")),

                // Offered a little later, it takes a row of the card when it comes.
                MapButton("HomeBtn1").Having(new FadeIn())).Docked(Anchor.Top, 0, PanelTop),
            Ribbon("WinTitle", "StageResultForm.Win", RibbonWidth).At(0, RibbonY),
            Ribbon("LoseTitle", "StageResultForm.Lose", RibbonWidth).At(0, RibbonY)
                .With(Picture("Emblem", Sprites.ResultLose, (572, 418)).At(0, EmblemY - RibbonY))))
            .Ordered(FormOrder.UnderTopBar);

    /// <summary>
    /// Makes both home buttons. Each is set to answer back, but the form never shows the late one
    /// while the other is active.
    /// </summary>
    private static Node MapButton(string name) =>
        Button(name, Tone.Neutral, "StageResultForm.Map", Width, Sprites.GlyphMap).AnswersBack();
}
