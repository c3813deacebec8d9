/*
 * Builds the stage screen: a scrolling list of pages under a heading, with a back and a help
 * button. Build hands the list the method Page to make its items with, and returns the list to the
 * form through MyScrollList. Page stacks a panel, a title, the path and the cells. Link and Cell
 * both take their positions from PlaceOf, so the path stays under the discs when the pitches
 * change.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.Stages;

/// <summary>Pages of stages on a winding path, which scroll under a heading.</summary>
public static class StageTemplate
{
    /// <summary>
    /// Must be odd. With 4, a row would run from -2 to 1 pitches and the next would begin at 2, so
    /// the link between them would no longer be vertical.
    /// </summary>
    private const int Columns = 5;
    private const float ColumnPitch = 180;
    private const float RowPitch = 224;
    private const float DiscSize = 152;
    private const float PathWidth = 26;
    private const float HeadingY = 655;
    private const float ListHeight = 1530;
    private const float PanelHeight = 850;

    /// <summary>A page's ribbon stands this far above its panel.</summary>
    private const float RibbonRoom = 36;

    private static readonly Color PathColor = Color.FromHex(0xE2C08A);

    private static readonly ParticleEffect Sparkle = new()
    {
        Rate = 7,
        Lifetime = new Interval(0.7f, 1.2f),
        Speed = new Interval(70, 130),
        Spread = 360,
        Size = new Interval(34, 58),
        EndScale = 0.2f,
        Colors = [Palette.Marigold, Palette.Brass],
    };

    /// <summary>
    /// The list is docked at the bottom while the edge is placed from the middle of the canvas, so
    /// subtracting half the canvas height puts the edge on the list's top.
    /// </summary>
    public static Node Build(StageForm form) =>
        Layer("Stages", Backdrop(), Layer("Content",
            ListView("Pages", (Metrics.CanvasWidth, ListHeight), Space.Small, Page).Docked(Anchor.Bottom)
                .Set<ScrollList>(list => list.AddContentY = Metrics.BannerHeight).Into(out form.MyScrollList),
            Slab("Edge", Sprites.Divider, (Metrics.CanvasWidth, 24)).At(0, ListHeight - (Metrics.CanvasHeight / 2)),
            Text("Title", "StageForm.Title", 680, TextSize.Huge, Ink.Gold).At(0, HeadingY),
            BackButton("CloseBtn").Docked(Anchor.Left, Space.Large, HeadingY),
            RoundButton("RuleBtn", Tone.Neutral, Sprites.GlyphHelp).Docked(Anchor.Right, -Space.Large, HeadingY)))
            .Ordered(FormOrder.UnderTopBar);

    /// <summary>
    /// Links begin at 1 because each one joins a cell to the cell before it. The path is listed
    /// ahead of the cells so that the discs lie over it.
    /// </summary>
    private static Node Page() =>
        Group("Page",
                Slab("Panel", Sprites.Panel, (Metrics.WidePanelWidth, PanelHeight)).Docked(Anchor.Bottom),
                Title(null, width: 520).At(0, -RibbonRoom - Space.Large),
                Group("Path", Enumerable.Range(1, StageUIData.StagesPerPage - 1).Select(Link)),
                Group("Cells", Enumerable.Range(0, StageUIData.StagesPerPage).Select(Cell)))
            .Sized(Metrics.WidePanelWidth, PanelHeight + RibbonRoom).Having(new StageBigItem());

    /// <summary>To the right, back to the left, and to the right again.</summary>
    private static Vector2 PlaceOf(int index)
    {
        // Index 4 is row 0, step 4, so x is 360. Index 5 is row 1, step 0, whose -360 is negated
        // to 360, directly below. Row 1 lies at the middle height less Space.Large, with row 0 one
        // pitch above it.
        var (row, step) = int.DivRem(index, Columns);
        var across = (step - (Columns / 2)) * ColumnPitch;
        return new Vector2(int.IsEvenInteger(row) ? across : -across, ((1 - row) * RowPitch) - Space.Large);
    }

    private static Node Link(int index)
    {
        var (from, to) = (PlaceOf(index - 1), PlaceOf(index));
        // Neighbours differ on one axis only, so adding the path width to both axes gives a
        // straight bar: 206 by 26 across, or 26 by 250 down. The bar reaches 13 past both centres,
        // which fills the corners where the path turns.
        var (middle, size) = ((from + to) / 2, Vector2.Abs(to - from) + new Vector2(PathWidth));
        return new Node("Link").Having(new Solid { Color = PathColor }).Sized(size.X, size.Y).At(middle.X, middle.Y);
    }

    /// <summary>
    /// The index counts from 0 but the node's name from 1. StageName occurs under both Normal and
    /// Box, so it identifies a text only together with its parent. The Select picture is about 176
    /// wide and still fits the cell of 180.
    /// </summary>
    private static Node Cell(int index) =>
        Group($"Cell{index + 1}",
                Picture("Bg1", Sprites.StageLocked, DiscSize),
                Picture("Bg2", Sprites.StageDone, DiscSize),
                Picture("Select", Sprites.StageCurrent, DiscSize * 1.16f),
                Group("Normal",
                    Text("StageName", null, 110, TextSize.Large, Ink.Light).At(0, 4),
                    Picture("Lock", Sprites.Lock, 60).At(46, -48)),
                Chest.Build("Box", 168).With(Chip("StageName", 84).At(0, -78)),
                Emitter("SelectParticleSystem", Sprites.Spark, Sparkle)
                    .Set<ParticleEmitter>(emitter => emitter.PlaysWhenShown = true),
                StageKit.Stars("StarNode", 46).At(0, -78),
                Picture("Crown", Sprites.Crown, 88).At(0, 76))
            .Sized(ColumnPitch, ColumnPitch).At(PlaceOf(index).X, PlaceOf(index).Y).Pressable().Having(new StageItem());
}
