using SkiaSharp;

namespace Carrom.Engine.Text;

/// <summary>A shaped text broken into lines, sized and aligned in a box, measured from its top left with y down.</summary>
public sealed class TextLayout
{
    /// <summary>The height of a line in ems. Capitals stand in its middle, whatever line box the font asks for.</summary>
    public const float LineHeight = 1.2f;

    private const float MarkClearance = 0.06f;
    private const float ShrinkPrecision = 0.25f;

    // A box made from a text's own size must hold it, rounding errors and all.
    private const float Tolerance = 0.05f;

    private readonly Vector2 _box;
    private readonly TextStyle _style;
    private readonly float _pitch;
    private List<TextLine> _lines = [];

    public TextLayout(ShapedText shaped, TextStyle style, Vector2 box)
    {
        Shaped = shaped;
        _style = style;
        _box = box;

        // Hindi stacks marks above and below its letters, and may need its lines a little further apart.
        _pitch = Math.Max(LineHeight, shaped.Ascent + shaped.Descent + MarkClearance);
        if (!TrySize(style.FontSize) && style.MinFontSize > 0 && style.MinFontSize < style.FontSize)
        {
            Shrink(style.MinFontSize, style.FontSize);
        }
    }

    public ShapedText Shaped { get; }

    /// <summary>The size in use, after shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>The width of the widest line and the height of all the lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>At least one line, even for an empty text.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    public bool Overflows => Shaped.Text.Length > 0 && (Size.X > _box.X + Tolerance || Size.Y > _box.Y + Tolerance);

    /// <summary>The line-high, zero-width box of a caret that stands before the character.</summary>
    public SKRect CaretAt(int index)
    {
        var line = _lines.Count - 1;
        while (line > 0 && _lines[line].Start > index)
        {
            line--;
        }

        return BoxOn(line, index, index);
    }

    /// <summary>The grapheme edge nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var row = (point.Y - MiddleOf(0)) / (_pitch * FontSize);
        var line = _lines[Math.Clamp((int)MathF.Round(row), 0, _lines.Count - 1)];
        var x = (point.X - LeftOf(line)) / FontSize;
        for (int index = line.Start, next; index < line.End; index = next)
        {
            next = Graphemes.Next(Shaped.Text, index);
            if (x < Shaped.Width(line.Start, index) + (Shaped.Width(index, next) / 2))
            {
                return index;
            }
        }

        return line.End;
    }

    /// <summary>The boxes that the characters from one index up to another cover, one a line.</summary>
    public IEnumerable<SKRect> BoxesOf(int start, int end) =>
        Enumerable.Range(0, _lines.Count).Select(line => BoxOn(line, start, end)).Where(box => box.Width > 0);

    /// <summary>The glyphs, each at its place in the box.</summary>
    internal IEnumerable<Glyph> PlacedGlyphs()
    {
        var lineIndex = 0;
        foreach (var glyph in Shaped.Glyphs)
        {
            while (lineIndex + 1 < _lines.Count && _lines[lineIndex + 1].Start <= glyph.Character)
            {
                lineIndex++;
            }

            var line = _lines[lineIndex];
            if (glyph.Character < line.End)
            {
                var origin = new Vector2(LeftOf(line) - (Shaped.Width(0, line.Start) * FontSize), BaselineOf(lineIndex));
                yield return glyph with { Position = origin + (glyph.Position * FontSize) };
            }
        }
    }

    /// <summary>A box that holds all the ink, which may reach a little beyond the lines.</summary>
    internal SKRect InkBounds()
    {
        const float Overhang = 0.3f;
        var left = (_box.X - Size.X) * _style.Alignment.X;
        return new SKRect(
            left - (Overhang * FontSize),
            BaselineOf(0) - (Shaped.Ascent * FontSize),
            left + Size.X + (Overhang * FontSize),
            BaselineOf(_lines.Count - 1) + (Shaped.Descent * FontSize));
    }

    internal float BaselineOf(int line) => MiddleOf(line) + (Shaped.Font.CapHeight / 2 * FontSize);

    private void Shrink(float fitting, float tooLarge)
    {
        while (tooLarge - fitting > ShrinkPrecision)
        {
            var middle = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = TrySize(middle) ? (middle, tooLarge) : (fitting, middle);
        }

        TrySize(fitting);
    }

    // A size at which a word has to be split does not count as fitting: smaller type reads better.
    private bool TrySize(float size)
    {
        FontSize = size;
        var room = _style.Wrap ? (_box.X + (Tolerance / 2)) / size : float.PositiveInfinity;
        _lines = LineBreaker.Break(Shaped, room, evenly: _style.Alignment.X is > 0 and < 1);
        var width = _lines.Max(line => Shaped.Width(line.Start, line.End));
        Size = new Vector2(width, LineHeight + ((_lines.Count - 1) * _pitch)) * size;
        return !Overflows && !_lines.Exists(line => line.SplitsWord);
    }

    private float LeftOf(TextLine line) => (_box.X - (Shaped.Width(line.Start, line.End) * FontSize)) * _style.Alignment.X;

    private float MiddleOf(int line) =>
        ((_box.Y - Size.Y) * _style.Alignment.Y) + (((LineHeight / 2) + (line * _pitch)) * FontSize);

    private SKRect BoxOn(int lineIndex, int start, int end)
    {
        var line = _lines[lineIndex];
        var half = LineHeight / 2 * FontSize;
        return new SKRect(XOf(start), MiddleOf(lineIndex) - half, XOf(end), MiddleOf(lineIndex) + half);

        float XOf(int index) => LeftOf(line) + (Shaped.Width(line.Start, Math.Clamp(index, line.Start, line.End)) * FontSize);
    }
}
