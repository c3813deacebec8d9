using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Text;

namespace Carrom.Engine.Widgets;

/// <summary>Shows a text in its node's rectangle. The alpha of its colour fades the outline and the shadow too.</summary>
/// <remarks>A line needs 1.2 times the font size in height. What does not fit spills over; it is never cut.</remarks>
public class Label : Visual, ICopyable
{
    private readonly TextSetter _shown = new();
    private readonly TextSetter _preferred = new();
    private readonly TextPicture _picture = new();

    public string Text { get; set; } = "";

    public Font? Font { get; set; }

    public float FontSize { get; set; } = 40;

    /// <summary>The smallest size to which the text may shrink to fit; 0 never shrinks it.</summary>
    public float MinFontSize { get; set; }

    public bool Wrap { get; set; }

    /// <summary>Where the text stands in the rectangle: one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; }

    /// <summary>In the node's space: a shadow that falls downwards has a negative y.</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>The rectangle that the text needs at its full size; if it wraps, within the present width.</summary>
    public Vector2 PreferredSize => Font is null
        ? Vector2.Zero
        : _preferred.Set(Layout!.Shaped, new TextStyle(FontSize) { Wrap = Wrap }, new Vector2(Wrap ? Room.Width : 0, 0)).Size
            + (2 * Inset);

    /// <summary>Whether the text is too large for the rectangle, even wrapped and shrunk as far as allowed.</summary>
    public bool Overflows => Layout is { Overflows: true };

    public bool HasMissingGlyphs => Layout is { Shaped.HasMissingGlyphs: true };

    /// <summary>The lines and the size as they show now; null without a font.</summary>
    public TextLayout? Layout => Font is null ? null : _shown.Set(ShownText, Font, Style, Room.Size);

    /// <summary>What is laid out; a subclass may take markup out of the text.</summary>
    protected virtual string ShownText => Text;

    private TextStyle Style => new(FontSize)
    {
        MinFontSize = MinFontSize,
        Wrap = Wrap,
        Alignment = Alignment with { Y = 1 - Alignment.Y },
    };

    private Vector2 Inset => new(OutlineWidth, 0);

    private Box Room => new(Node.Rect.Min + Inset, Node.Rect.Max - Inset);

    /// <summary>The boxes in the node's space that the characters from one index up to another cover, one a line.</summary>
    public IEnumerable<Box> BoxesOf(int start, int end) =>
        Layout?.BoxesOf(start, end).Select(box => TextPicture.ToLocal(box, Room.PointAt(Anchor.TopLeft))) ?? [];

    public virtual Component Copy() => CopyTo(new Label());

    protected Label CopyTo(Label twin)
    {
        (twin.Text, twin.Font, twin.FontSize, twin.MinFontSize) = (Text, Font, FontSize, MinFontSize);
        (twin.Wrap, twin.Alignment, twin.CatchesPointer) = (Wrap, Alignment, CatchesPointer);
        (twin.Color, twin.Material, twin.OutlineColor, twin.OutlineWidth) = (Color, Material, OutlineColor, OutlineWidth);
        (twin.ShadowColor, twin.ShadowOffset) = (ShadowColor, ShadowOffset);
        return twin;
    }

    internal override bool ReadiesWhenHidden => true;

    private TextInk Ink => new(Color)
    {
        Outline = OutlineColor,
        OutlineWidth = OutlineWidth,
        Shadow = ShadowColor,
        ShadowOffset = ShadowOffset with { Y = -ShadowOffset.Y },
    };

    protected internal override void Draw(Painter painter)
    {
        if (Layout is { } layout)
        {
            _picture.Draw(painter, layout, Room.PointAt(Anchor.TopLeft), Ink);
        }
    }

    internal override bool TryLook(Box rect, out VisualLook look, out Box area)
    {
        (look, area) = (default, default);

        // A kind of label that only shortens its text draws as this one does; others may draw more.
        if (NeedsMesh || (GetType() != typeof(Label) && GetType() != typeof(ShorteningLabel)))
        {
            return false;
        }

        if (Layout is not { } layout)
        {
            return true;
        }

        // The layout is made anew whenever the text, the font, the style or the room changes.
        var ink = Ink;
        var shadow = new Vector4(ink.Shadow.R, ink.Shadow.G, ink.Shadow.B, ink.Shadow.A);
        var numbers = new Vector4(ink.OutlineWidth, ink.ShadowOffset.X, ink.ShadowOffset.Y, 0);
        look = new VisualLook(layout, null, ink.Face, ink.Outline, numbers, shadow, _picture.IsSettled);
        area = TextPicture.Area(layout, Room.PointAt(Anchor.TopLeft), ink);
        return true;
    }

    protected override void OnDisabled() => _picture.Release();
}
