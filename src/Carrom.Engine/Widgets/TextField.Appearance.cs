/*
 * Lays the text out as a single left-aligned setting inside the padded room, and shifts it left by
 * a scroll that keeps the caret in view. Drawing, caret boxes and pointer hits share one origin,
 * so what is seen and what is clicked agree. Edits made in the class's other part scroll to the
 * caret and restart the blink through fields held here. Without a font there is no layout, and
 * nothing is drawn.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Input;
using Carrom.Engine.Scene;
using Carrom.Engine.Text;

namespace Carrom.Engine.Widgets;

// How a text field looks, and where its characters are.
public sealed partial class TextField
{
    private const double BlinkPeriod = 1.06;
    private const float CaretWidthInEms = 0.07f;

    private readonly TextSetter _setter = new();
    private readonly TextPicture _picture = new();
    private double _blinkStart;
    private float _scroll;

    public Font? Font { get; set; }

    public float FontSize { get; set; } = 40;

    /// <summary>The room left free at each side of the text.</summary>
    public float Padding { get; set; }

    public Color SelectionColor { get; set; } = new(0.3f, 0.6f, 1, 0.4f);

    private Box Room => new(Node.Rect.Min + new Vector2(Padding, 0), Node.Rect.Max - new Vector2(Padding, 0));

    private float CaretWidth => FontSize * CaretWidthInEms;

    /// <summary>
    /// The scroll counts only while focused, so a field that loses the focus shows its beginning
    /// again.
    /// </summary>
    private Vector2 Origin => Room.PointAt(Anchor.TopLeft) - new Vector2(IsFocused ? _scroll : 0, 0);

    private TextLayout? Layout => Font is null
        ? null
        : _setter.Set(Text, Font, new TextStyle(FontSize) { Alignment = Anchor.Left }, Room.Size);

    protected internal override void Draw(Painter painter)
    {
        if (Layout is not { } layout)
        {
            return;
        }

        // The text may have been set, or the box resized, since the last edit.
        ScrollToCaret();
        painter.UseLocalSpace();
        // Half a caret's width is added at each side, or a caret at the very edge of the room
        // would be cut.
        painter.Canvas.ClipRect(Box.Around(Room.Center, Room.Size + new Vector2(CaretWidth, 0)).ToSkiaFlipped());
        if (IsFocused && _line.HasSelection)
        {
            painter.FillRect(new Box(CaretBox(layout, _line.Start).Min, CaretBox(layout, _line.End).Max), SelectionColor);
        }

        _picture.Draw(painter, layout, Origin, new TextInk(Color));
        // The caret shows for the first half of each period, 0.53 s, counted from the last edit or
        // caret move, so it is visible at once after a key.
        if (IsFocused && !_line.HasSelection && (World.Clock.RealTime - _blinkStart) % BlinkPeriod < BlinkPeriod / 2)
        {
            // A whole number of pixels, or the caret would be thicker at some letters than at others.
            var width = MathF.Max(1, MathF.Round(CaretWidth * painter.PixelScale.X)) / painter.PixelScale.X;
            var caret = CaretBox(layout, _line.Caret);
            painter.FillRect(Box.Around(caret.Center, caret.Size with { X = width }), Color);
        }
    }

    protected override void OnDisabled() => _picture.Release();

    private Box CaretBox(TextLayout layout, int index) => TextPicture.ToLocal(layout.CaretAt(index), Origin);

    /// <summary>
    /// Only the horizontal place counts, so a press above or below the letters still finds one.
    /// </summary>
    private int IndexAt(PointerEvent pointer) =>
        Text.Length > 0 && Layout is { } layout ? layout.IndexAt(new Vector2(pointer.In(Node).X - Origin.X, 0)) : 0;

    private void ScrollToCaret()
    {
        if (IsFocused && Layout is { } layout)
        {
            var caret = layout.CaretAt(_line.Caret).Left;
            // Moves no further than the caret needs: in a room of 200, a caret at 250 turns scroll
            // 0 into 50, while one at 120 leaves 50 alone.
            _scroll = MathF.Max(MathF.Min(_scroll, caret), caret - Room.Width);
            // Takes back scroll that shortened text no longer needs; text narrower than the room
            // gives 0.
            _scroll = MathF.Max(MathF.Min(_scroll, layout.Size.X - Room.Width), 0);
        }
    }
}
