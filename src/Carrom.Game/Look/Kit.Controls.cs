using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;
using Carrom.Game.Forms;

namespace Carrom.Game.Look;

// What the player presses, types into and scrolls.
public static partial class Kit
{
    private const float GlyphSize = 68;

    /// <summary>A button's face is its picture less the lip below, so what stands on it sits this much higher.</summary>
    private const float ButtonLip = 12;

    /// <param name="name">The button's node.</param>
    /// <param name="tone">Its meaning.</param>
    /// <param name="key">Its caption; with none, its form sets the text.</param>
    /// <param name="width">The caption shrinks to fit.</param>
    /// <param name="glyph">A picture before the caption, on a node named "Image".</param>
    /// <param name="caption">The path from the button to its caption: one name, or two.</param>
    public static Node Button(
        string name, Tone tone, string? key, float width = Metrics.ButtonWidth, string? glyph = null, string caption = "BaseText")
    {
        var button = Slab(name, FaceOf(tone).Wide, (width, Metrics.ButtonHeight)).Pressable();
        var path = caption.Split('/');
        var row = path.Length == 1 ? button : button.AddChild(Layer(path[0]));
        var room = width - (2 * Space.Medium);
        if (glyph is not null)
        {
            row.AddChild(Picture("Image", glyph, GlyphSize));
            room -= GlyphSize + Space.Tiny;
        }

        row.With(Text(path[^1], key, room, TextSize.Large, Ink.Light).Snug()).AsRow(Space.Tiny, new Edges(0, 0, 0, ButtonLip));
        return button;
    }

    /// <summary>A button that plays a rewarded video, and says so with its camera.</summary>
    public static Node VideoButton(
        string name, string? key, float width = Metrics.MainButtonWidth, string caption = "BaseText") =>
        Button(name, Tone.Reward, key, width, Sprites.GlyphVideo, caption);

    public static Node RoundButton(string name, Tone tone, string glyph, float size = Metrics.ButtonHeight)
    {
        var scale = size / Metrics.ButtonHeight;
        return Picture(name, FaceOf(tone).Round, size).Pressable()
            .With(Picture("Image", glyph, GlyphSize * scale).At(0, ButtonLip / 2 * scale));
    }

    /// <summary>The cross at the right end of a <see cref="Title"/>.</summary>
    public static Node CloseButton(string name = "CloseBtn") =>
        RoundButton(name, Tone.Danger, Sprites.GlyphClose, 110).AnswersBack().Pinned(Anchor.Right, -54, -4);

    /// <summary>The arrow of a screen that leads back to the one before it.</summary>
    public static Node BackButton(string name) => RoundButton(name, Tone.Neutral, Sprites.GlyphBack).AnswersBack();

    /// <summary>Makes Escape press the button, where a pop-up has no cross or hides it.</summary>
    public static Node AnswersBack(this Node button) => button.Having(new BackKey());

    /// <summary>The same cross in the same place, as a child of the panel itself.</summary>
    public static Node PanelCloseButton(string name, float inset = 0) =>
        CloseButton(name).Pinned(Anchor.TopRight, -54 - inset, -4 - Space.Large);

    /// <summary>A tick and a word, in the place of a button whose work is done.</summary>
    public static Node Ticked(string name, string key, float width, string caption) =>
        Row(name, Space.Tiny,
            Picture("Tick", Sprites.Tick, GlyphSize),
            Text(caption, key, width - GlyphSize - Space.Tiny, TextSize.Body, Ink.Bold).Snug());

    /// <summary>Only words: the quiet way past an offer.</summary>
    public static Node PlainButton(string name, string? key, Ink ink = Ink.Soft, string caption = "BaseText") =>
        Group(name, Text(caption, key, Metrics.MainButtonWidth, TextSize.Body, ink))
            .Sized(Metrics.MainButtonWidth, Metrics.FieldHeight).Pressable();

    /// <summary>Makes any part a button.</summary>
    public static Node Pressable(this Node node) => node.Having(new Button());

    /// <summary>A box to type a line into.</summary>
    public static Node Field(string name, float width, int maxLength) =>
        Slab(name, Sprites.Field, (width, Metrics.FieldHeight)).Having(new TextField
        {
            Font = Fonts.Display,
            FontSize = (int)TextSize.Body,
            Color = Palette.Ink,
            SelectionColor = Palette.Marigold.Fade(0.45f),
            Padding = Space.Large,
            MaxLength = maxLength,
        });

    /// <summary>A window on something taller, which is at "Viewport/" and its own name.</summary>
    public static Node Scroller(string name, (float Width, float Height) size, Node content) =>
        Group(name, Layer("Viewport", content.Docked(Anchor.Top))).Sized(size.Width, size.Height).Having(new ScrollView(content));

    /// <summary>A column of as many rows as its <see cref="ScrollList"/> is told; row 0 is at "Viewport/Content/0".</summary>
    public static Node ListView(string name, (float Width, float Height) size, float gap, Func<Node> row) =>
        Scroller(name, size, Group("Content")).Having(new ScrollList(row) { Gap = new Vector2(gap), Alignment = Anchor.Top });

    private static (string Wide, string Round) FaceOf(Tone tone) => tone switch
    {
        Tone.Primary => (Sprites.ButtonGreen, Sprites.RoundGreen),
        Tone.Reward => (Sprites.ButtonMarigold, Sprites.RoundMarigold),
        Tone.Danger => (Sprites.ButtonRed, Sprites.RoundRed),
        _ => (Sprites.ButtonTeal, Sprites.RoundTeal),
    };
}
