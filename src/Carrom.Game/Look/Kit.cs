using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;

namespace Carrom.Game.Look;

/// <summary>The styled parts that every template is built from; <see cref="Placing"/> puts them in their places.</summary>
/// <example>
/// <code>
/// Popup(Panel("Content",
///     Title("QuitGameForm.Title").With(CloseButton()),
///     Paragraph("Tips", "QuitGameForm.Tips"),
///     Row("BtnNodes", Space.Large,
///         Button("QuitBtn", Tone.Danger, "QuitGameForm.Leave"),
///         VideoButton("RetryAddLifeBtn", "QuitGameForm.AddLives").Into(out form.RetryAddLifeBtn))));
/// </code>
/// </example>
public static partial class Kit
{
    private const float RaysDegreesPerSecond = 20;

    /// <summary>A node that only holds others.</summary>
    public static Node Group(string name, params IEnumerable<Node> children) => new Node(name).With(children);

    /// <summary>A group as large as its parent.</summary>
    public static Node Layer(string name, params IEnumerable<Node> children) => Group(name, children).Stretched();

    /// <summary>Empty room in a row or a column.</summary>
    public static Node Gap(float size) => new Node("Gap").Sized(size, size);

    /// <summary>Side by side, and as large as they need.</summary>
    public static Node Row(string name, float gap, params IEnumerable<Node> children) =>
        Group(name, children).Having(new StackLayout(Axis.Horizontal) { Gap = gap, FitsWidth = true, FitsHeight = true });

    /// <summary>One below the other, and as large as they need.</summary>
    public static Node Column(string name, float gap, params IEnumerable<Node> children) =>
        Group(name, children).Having(new StackLayout(Axis.Vertical) { Gap = gap, FitsWidth = true, FitsHeight = true });

    public static Node Grid(
        string name, int columns, (float Width, float Height) cell, float gap, params IEnumerable<Node> children) =>
        Group(name, children).Having(new GridLayout(columns, new Vector2(cell.Width, cell.Height))
        {
            Gap = new Vector2(gap),
            FitsWidth = true,
            FitsHeight = true,
        });

    /// <summary>Lines up the children of a node that keeps its own size, such as a card.</summary>
    public static Node AsRow(this Node node, float gap, Edges padding = default) =>
        node.Having(new StackLayout(Axis.Horizontal) { Gap = gap, Padding = padding });

    /// <inheritdoc cref="AsRow"/>
    public static Node AsColumn(this Node node, float gap, Edges padding = default) =>
        node.Having(new StackLayout(Axis.Vertical) { Gap = gap, Padding = padding });

    /// <summary>A picture at the size it was drawn for.</summary>
    public static Node Picture(string name, string sprite) => Showing(new Node(name), sprite, ImageFit.Contain, nativeSize: true);

    /// <summary>A picture as large as fits a square. With no sprite, its form will set one.</summary>
    public static Node Picture(string name, string? sprite, float size) => Picture(name, sprite, (size, size));

    /// <summary>A picture as large as fits a box.</summary>
    public static Node Picture(string name, string? sprite, (float Width, float Height) size) =>
        Showing(new Node(name).Sized(size.Width, size.Height), sprite, ImageFit.Contain);

    /// <summary>A card, plate, pill or other nine-sliced ground, stretched to a size.</summary>
    public static Node Slab(string name, string sprite, (float Width, float Height) size, params IEnumerable<Node> children) =>
        Showing(new Node(name).Sized(size.Width, size.Height), sprite, ImageFit.Stretch).With(children);

    /// <summary>The slowly turning sunburst behind something that was won.</summary>
    public static Node Rays(string name, float size, float degreesPerSecond = RaysDegreesPerSecond) =>
        Picture(name, Sprites.Rays, size).Tinted(Palette.Brass).Having(new Turning(degreesPerSecond));

    /// <summary>A point that throws copies of a sprite when its <see cref="ParticleEmitter"/> is played.</summary>
    public static Node Emitter(string name, string sprite, ParticleEffect effect)
    {
        var emitter = new ParticleEmitter(effect) { UsesRealTime = true };
        var slash = sprite.IndexOf('/', StringComparison.Ordinal);
        UIUtils.ReplaceAtlas(sprite[..slash], atlas => emitter.Sprite = atlas.Find(sprite[(slash + 1)..]));
        return new Node(name).Sized(0, 0).Having(emitter);
    }

    /// <summary>A face in its brass ring.</summary>
    public static Node Avatar(string name, string? sprite, float size, string face = "Head") =>
        Group(name, Picture(face, sprite, size * 0.9f), Picture("Frame", Sprites.AvatarFrame, size)).Sized(size, size);

    /// <summary>A progress bar; the fill of its child "Fill" is the progress.</summary>
    public static Node Bar(string name, float width, string fill = Sprites.BarGreen, float height = Metrics.BarHeight) =>
        Slab(name, Sprites.BarBack, (width, height), Slab("Fill", fill, (width, height)));

    private static Node Showing(Node node, string? sprite, ImageFit fit, bool nativeSize = false)
    {
        var image = node.Add(new Image { Fit = fit });
        if (sprite is not null)
        {
            UIUtils.ReplaceImageInAtlas(image, sprite, nativeSize);
        }

        return node;
    }
}
