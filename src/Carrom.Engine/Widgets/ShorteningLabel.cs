using Carrom.Engine.Scene;
using Carrom.Engine.Text;

namespace Carrom.Engine.Widgets;

/// <summary>
/// A label that, rather than shrink its text below a readable size, cuts one part of it short with an ellipsis: a name,
/// say, within the words around it. <see cref="Label.Text"/> keeps the whole.
/// </summary>
public sealed class ShorteningLabel : Label
{
    private const string Ellipsis = "…";

    private (string Text, Range Part, float Width, float Size, Font? Font) _shortenedFor;
    private string _shortened = "";

    /// <summary>The part of the text that may be cut short; by default all of it.</summary>
    public Range Part { get; set; } = Range.All;

    /// <summary>The smallest size at which the text shows whole. Below it the part is cut, and the text shrinks no further.</summary>
    public float ReadableSize { get; set; }

    protected override string ShownText
    {
        get
        {
            // A label that fits its node to the text could only ever be cut to the node's width of the moment.
            var width = (Node.TryGet<LabelFitter>()?.MaxWidth ?? Node.Size.X) - (2 * OutlineWidth);
            var setting = (Text, Part, width, ReadableSize, Font);
            if (!_shortenedFor.Equals(setting))
            {
                (_shortenedFor, _shortened) = (setting, Shorten(width));
            }

            return _shortened;
        }
    }

    public override Component Copy() => CopyTo(new ShorteningLabel { Part = Part, ReadableSize = ReadableSize });

    private string Shorten(float width)
    {
        if (Font is null || ReadableSize <= 0 || Font.Measure(Text, ReadableSize) <= width)
        {
            return Text;
        }

        var (start, length) = Part.GetOffsetAndLength(Text.Length);
        if (length == 0)
        {
            return Text;
        }

        var (before, part, after) = (Text[..start], Text.Substring(start, length), Text[(start + length)..]);
        var end = part.Length;
        string cut;
        do
        {
            end = Graphemes.Previous(part, end);
            cut = $"{before}{part[..end].TrimEnd()}{Ellipsis}{after}";
        }
        while (end > 0 && Font.Measure(cut, ReadableSize) > width);

        return cut;
    }
}
