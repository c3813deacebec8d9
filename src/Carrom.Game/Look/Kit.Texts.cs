using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;

namespace Carrom.Game.Look;

// A text with a key follows the language by itself; one without is filled in by its form.
public static partial class Kit
{
    private const float SmallestText = 30;

    /// <summary>A name is cut short rather than shrunk below this size.</summary>
    private const float ReadableName = (float)TextSize.Body;
    private const float LineHeight = 1.4f;
    private const float BadgeSize = 56;

    /// <summary>One line, which shrinks to fit its width.</summary>
    public static Node Text(string name, string? key, float width, TextSize size = TextSize.Body, Ink ink = Ink.Plain) =>
        Text(name, key, width, size, StyledLabel(new Label(), (int)size, ink));

    /// <summary>
    /// One line that holds a player's name, alone or within words that its form sets. A name that does not fit is cut short
    /// with an ellipsis rather than shrunk past reading; the form says where the name lies in
    /// <see cref="ShorteningLabel.Part"/>.
    /// </summary>
    public static Node NameText(string name, float width, TextSize size = TextSize.Body, Ink ink = Ink.Plain) =>
        Text(name, null, width, size, StyledLabel(
            new ShorteningLabel { ReadableSize = Math.Min((int)size, ReadableName) }, (int)size, ink));

    private static Node Text(string name, string? key, float width, TextSize size, Label label)
    {
        var node = new Node(name).Sized(width, (int)size * LineHeight).Having(label);
        if (key is not null)
        {
            node.Add(new UILocalization()).SetKey(key);
        }

        return node;
    }

    /// <summary>Wrapped text, as high as it needs.</summary>
    public static Node Paragraph(
        string name, string? key, float width = Metrics.RowWidth, TextSize size = TextSize.Body, Ink ink = Ink.Plain) =>
        Text(name, key, width, size, ink).Set<Label>(label => label.Wrap = true).Snug();

    /// <summary>Wrapped text that shrinks to fit a box.</summary>
    public static Node TextBox(
        string name, string? key, (float Width, float Height) box, TextSize size = TextSize.Body, Ink ink = Ink.Plain) =>
        Text(name, key, box.Width, size, ink).Sized(box.Width, box.Height).Set<Label>(label => label.Wrap = true);

    /// <summary>Gives a text words that are the same in every language.</summary>
    public static Node Saying(this Node node, string text) => node.Set<Label>(label => label.Text = text);

    /// <summary>An icon and the number beside it, centred together.</summary>
    public static Node Amount(
        string name, string icon, float maxWidth, TextSize size = TextSize.Body, Ink ink = Ink.Bold, string text = "BaseText")
    {
        var iconSize = (int)size * LineHeight;
        return Row(name, Space.Tiny,
            Picture("Icon", icon, iconSize),
            Text(text, null, maxWidth - iconSize - Space.Tiny, size, ink).Snug());
    }

    /// <summary>A red badge for a corner, as wide as the count that its <see cref="RedPointNode"/> is given.</summary>
    public static Node Badge(string name = "RedPoint") =>
        Slab(name, Sprites.BadgeRed, (BadgeSize, BadgeSize),
                Text("BaseText", null, 4 * BadgeSize, TextSize.Small, Ink.Light).Snug())
            .AsRow(0, new Edges(Space.Small, 0, Space.Small, 0))
            .Set<Layout>(row => (row.FitsWidth, row.MinWidth) = (true, BadgeSize))
            .Having(new RedPointNode());

    /// <summary>A few characters on a dark pill, which shows and hides with them.</summary>
    public static Node Chip(string name, float width) =>
        Slab(name, Sprites.Pill, (width, BadgeSize)).Having(StyledLabel(new Label(), (int)TextSize.Small, Ink.Light));

    private static Label StyledLabel(Label label, float size, Ink ink)
    {
        var isOutlined = ink is Ink.Light or Ink.Gold;
        label.Font = ink is Ink.Plain or Ink.Soft ? Fonts.Body : Fonts.Display;
        label.FontSize = size;
        label.MinFontSize = SmallestText;
        label.Color = ink switch
        {
            Ink.Soft => Palette.SoftInk,
            Ink.Light => Color.White,
            Ink.Gold => Palette.Brass,
            _ => Palette.Ink,
        };
        label.OutlineColor = Palette.Outline;
        label.OutlineWidth = isOutlined ? 1.5f + (size / 20) : 0;
        label.ShadowColor = isOutlined ? Palette.Outline : Color.Clear;
        label.ShadowOffset = isOutlined ? new Vector2(0, -size / 20) : Vector2.Zero;
        return label;
    }
}
