/*
 * Builds the node tree of the result screen and hands ResultForm the parts that it refreshes.
 * Build joins an emblem group for a win, the score panel and one ribbon for each outcome;
 * ResultForm then switches these on or off by name. The node names are therefore a contract:
 * ResultForm finds them by path and PlayerNode by column, so a renamed node must be renamed there
 * too.
 */
using Carrom.Engine.Drawing;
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
    /// <summary>
    /// Measured in the unscaled space of the content, from the ribbon up to the emblem's place.
    /// </summary>
    private const float EmblemOverRibbon = 290;
    private const float RowHeight = 130;
    private const float PieceSize = 72;

    // The widths of the columns, which stand against the right end of a row; the name takes what they leave.
    private const float PieceColumn = 90;
    private const float SumColumn = 130;

    /// <summary>
    /// The win ribbon gets no key because ResultForm writes its text, and no emblem because
    /// WinIconNode brings one along with rays and confetti.
    /// </summary>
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
        // The emblem is a child of a ribbon scaled by 1.2, so its own scale and offset are divided
        // by 1.2: 290 becomes about 242, which the ribbon scales back to 290. It thus stands at
        // the size and height of the win emblem, which has no scaled parent.
        return emblem is null
            ? ribbon
            : ribbon.With(Emblem(emblem).Scaled(1 / RibbonScale).At(0, EmblemOverRibbon / RibbonScale));
    }

    /// <summary>
    /// The heads repeat the column widths and order of Side, so that each picture stands over its
    /// count; change both together. The flexible gap fills the place that the name has in a side's
    /// row. The two buttons are docked outside the column's flow, and the gap of one button height
    /// keeps room for them.
    /// </summary>
    private static Node Scores(ResultForm form) =>
        Panel("BG", Metrics.WidePanelWidth,
            Column("ScoreNode", Space.Small,
                Columns(Group("Heads").Sized(Width, PieceSize),
                    Gap(0).Flexible(),
                    Cell("White", PieceColumn, Picture("Image", Sprites.WhiteCoin, PieceSize)),
                    Cell("Black", PieceColumn, Picture("Image", Sprites.BlackCoin, PieceSize)),
                    Cell("Queen", PieceColumn, Picture("Image", Sprites.Queen, PieceSize)),
                    Text("Total", "ResultForm.Total", SumColumn, TextSize.Small, Ink.Bold),
                    Text("Points", "ResultForm.Points", SumColumn, TextSize.Small, Ink.Bold)),
                Side("WinPlayerNode", Winner()).Into(out form.WinPlayerNode),
                Side("LosePlayerNode").Into(out form.LosePlayerNode)),
            Paragraph("Reason", null, Width),
            Amount("ExpNode", Sprites.Exp, Width, TextSize.Large).Into(out form.ExpNode),
            Gap(Metrics.ButtonHeight),
            Button("BtnMenu", Tone.Neutral, "ResultForm.Home", 336, Sprites.GlyphHome).AnswersBack()
                .Docked(Anchor.BottomLeft, Metrics.PanelInset, Metrics.PanelInset).Outside(),
            Button("BtnPlayAgain", Tone.Primary, "ResultForm.PlayAgain", Metrics.MainButtonWidth, Sprites.GlyphRetry)
                .Docked(Anchor.BottomRight, -Metrics.PanelInset, Metrics.PanelInset).Outside());

    /// <summary>
    /// As large as the row itself, so it covers the plain card with gold. ResultForm hides it in a
    /// draw, and the crown goes with it as its child.
    /// </summary>
    private static Node Winner() =>
        Slab("Winner", Sprites.CardGold, (Width, RowHeight),
            Picture("Crown", Sprites.Crown, 96).Turned(18).Pinned(Anchor.TopLeft, 22, 6));

    /// <summary>
    /// The ground parts are put outside the row's flow, so the gold slab takes no column. The
    /// attached PlayerNode writes the counts under these names, which is why they are built without
    /// a text key.
    /// </summary>
    private static Node Side(string name, params Node[] ground) =>
        Columns(Slab(name, Sprites.Card, (Width, RowHeight), ground.Select(part => part.Outside())),
                NameText("Name", 0, TextSize.Large, Ink.Bold).Aligned(Anchor.Left).Flexible(),
                Count("WhiteGoal", PieceColumn, Ink.Plain),
                Count("BlackGoal", PieceColumn, Ink.Plain),
                Count("RedGoal", PieceColumn, Ink.Plain),
                Count("TotalGoal", SumColumn, Ink.Bold, TextSize.Huge),
                Count("Points", SumColumn, Ink.Bold, TextSize.Huge))
            .Having(new PlayerNode());

    /// <summary>A row whose columns stand against its right end. Only Freestyle shows "Points".</summary>
    private static Node Columns(Node row, params Node[] columns) =>
        row.With(columns).AsRow(0, new Edges(Space.Large, 0, Space.Medium, 0));

    private static Node Cell(string name, float width, Node content) => Group(name, content).Sized(width, PieceSize);

    private static Node Count(string name, float width, Ink ink, TextSize size = TextSize.Large) =>
        Text(name, null, width, size, ink);
}
