using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.Result;

/// <summary>The outcome's emblem and ribbon, over a panel with both sides' pieces and the two ways on.</summary>
public static class ResultTemplate
{
    private const float Width = Metrics.WideRowWidth;
    private const float PanelTop = 170;
    private const float RibbonY = PanelTop - Space.Large;
    private const float RibbonWidth = 700;
    private const float RibbonScale = 1.2f;
    private const float EmblemOverRibbon = 290;
    private const float RowHeight = 130;
    private const float NameWidth = 370;
    private const float PieceSize = 72;

    // The middles of the columns.
    private const float WhiteX = 30;
    private const float BlackX = 130;
    private const float QueenX = 230;
    private const float TotalX = 355;

    public static Node Build(ResultForm form) =>
        Layer("Result", Backdrop().Having(new FadeIn()), Group("Content",
            Group("WinIconNode", Rays("Rays", 860), Emblem(Sprites.ResultWin), Confetti("Confetti"))
                .At(0, RibbonY + EmblemOverRibbon),
            Scores(form).Docked(Anchor.Top, 0, PanelTop),
            Outcome("WinTitle", null),
            Outcome("LoseTitle", "ResultForm.YouLose", Sprites.ResultLose),
            Outcome("DrawTitle", "ResultForm.Draw", Sprites.ResultDraw)).Sized(0, 0));

    private static Node Emblem(string sprite) => Picture("Emblem", sprite, (624, 456));

    private static Node Outcome(string name, string? key, string? emblem = null)
    {
        var ribbon = Ribbon(name, key, RibbonWidth).Scaled(RibbonScale).At(0, RibbonY);
        return emblem is null
            ? ribbon
            : ribbon.With(Emblem(emblem).Scaled(1 / RibbonScale).At(0, EmblemOverRibbon / RibbonScale));
    }

    private static Node Scores(ResultForm form) =>
        Panel("BG", Metrics.WidePanelWidth,
            Column("ScoreNode", Space.Small,
                Group("Heads",
                    Picture("White", Sprites.WhiteCoin, PieceSize).At(WhiteX, 0),
                    Picture("Black", Sprites.BlackCoin, PieceSize).At(BlackX, 0),
                    Picture("Queen", Sprites.Queen, PieceSize).At(QueenX, 0),
                    Text("Total", "ResultForm.Total", 140, TextSize.Small, Ink.Bold).At(TotalX, 0)).Sized(Width, PieceSize),
                Side("WinPlayerNode", Winner()).Into(out form.WinPlayerNode),
                Side("LosePlayerNode").Into(out form.LosePlayerNode)),
            Paragraph("Reason", null, Width).Hidden(),
            Amount("ExpNode", Sprites.Exp, Width, TextSize.Large).Into(out form.ExpNode),
            Gap(Metrics.ButtonHeight),
            Button("BtnMenu", Tone.Neutral, "ResultForm.Home", 336, Sprites.GlyphHome).AnswersBack()
                .Docked(Anchor.BottomLeft, Metrics.PanelInset, Metrics.PanelInset).Outside(),
            Button("BtnPlayAgain", Tone.Primary, "ResultForm.PlayAgain", Metrics.MainButtonWidth, Sprites.GlyphRetry)
                .Docked(Anchor.BottomRight, -Metrics.PanelInset, Metrics.PanelInset).Outside());

    private static Node Winner() =>
        Slab("Winner", Sprites.CardGold, (Width, RowHeight),
            Picture("Crown", Sprites.Crown, 96).Turned(18).Pinned(Anchor.TopLeft, 22, 6));

    private static Node Side(string name, params Node[] ground) =>
        Slab(name, Sprites.Card, (Width, RowHeight), ground)
            .With(
                NameText("Name", NameWidth, TextSize.Large, Ink.Bold).Aligned(Anchor.Left).Docked(Anchor.Left, Space.Large, 2),
                Count("WhiteGoal", WhiteX, Ink.Plain),
                Count("BlackGoal", BlackX, Ink.Plain),
                Count("RedGoal", QueenX, Ink.Plain),
                Count("TotalGoal", TotalX, Ink.Bold, TextSize.Huge))
            .Having(new PlayerNode());

    private static Node Count(string name, float x, Ink ink, TextSize size = TextSize.Large) =>
        Text(name, null, 100, size, ink).At(x, 2);
}
