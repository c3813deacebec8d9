using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Game.Look;

// The frames of whole screens and pop-ups.
public static partial class Kit
{
    private const float RibbonHeight = 130;

    /// <summary>The width that a ribbon's two tails and studs take from its text.</summary>
    private const float RibbonEnds = 250;

    /// <summary>The root of a form that dims and blocks what lies under it.</summary>
    public static Node Popup(params IEnumerable<Node> parts) => Layer("Popup", [Shade(), .. parts]);

    public static Node Shade() =>
        new Node("Shade").Having(new Solid { Color = Palette.Shade, FillsWindow = true, CatchesPointer = true })
            .Having(new FadeIn());

    /// <summary>The cloth again, for a form that hides and blocks everything under it.</summary>
    public static Node Backdrop() =>
        Showing(new Node("Backdrop"), Sprites.Backdrop, ImageFit.Cover)
            .Set<Image>(image => (image.FillsWindow, image.CatchesPointer) = (true, true));

    /// <summary>A cream panel that holds a column of rows, and is as high as they need. Give it a <see cref="Title"/>.</summary>
    public static Node Panel(string name, params IEnumerable<Node> rows) => Panel(name, Metrics.PanelWidth, rows);

    /// <inheritdoc cref="Panel(string, IEnumerable{Node})"/>
    public static Node Panel(string name, float width, params IEnumerable<Node> rows) =>
        Slab(name, Sprites.Panel, (width, width), rows).Having(new StackLayout(Axis.Vertical)
        {
            Gap = Space.Large,
            Padding = new Edges(Metrics.PanelInset, Metrics.PanelInset + Space.Huge, Metrics.PanelInset, Metrics.PanelInset),
            FitsHeight = true,
        });

    /// <summary>The ribbon across the top edge of a panel.</summary>
    public static Node Title(string? key, string name = "TitleNode", string text = "Title", float width = 700)
    {
        var edge = Group(name, Slab("Ribbon", Sprites.Ribbon, (width, RibbonHeight)), RibbonText(text, key, width)).Outside();
        edge.Anchors = new Box(Anchor.TopLeft, Anchor.TopRight);
        return edge.At(0, -Space.Large);
    }

    /// <summary>A title ribbon that stands by itself.</summary>
    public static Node Ribbon(string name, string? key, float width, string text = "BaseText") =>
        Slab(name, Sprites.Ribbon, (width, RibbonHeight), RibbonText(text, key, width));

    private static Node RibbonText(string name, string? key, float width) =>
        Text(name, key, width - RibbonEnds, TextSize.Large, Ink.Light).At(0, 12);
}
