using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui;

// Where the items go. Lines follow each other along the scroll view's axis, and measures run right and down from the top left.
// A change to any of these takes effect with the next ReBuild.
public sealed partial class ScrollList
{
    private Func<Node> _item = item;
    private Vector2? _givenSize;
    private Vector2? _builtSize;
    private Vector2 _gap;

    public int MaxPerLine
    {
        get;
        set => field = Math.Max(value, 1);
    } = 1;

    /// <summary>Between columns, and between rows.</summary>
    public Vector2 Gap { get; set; }

    public Edges Margin { get; set; }

    /// <summary>More height for the content.</summary>
    public float AddContentY { get; set; }

    /// <summary>Where the lines sit across the view: one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.TopLeft;

    /// <summary>Makes a line of several items span the view, by shrinking them or by spreading them out.</summary>
    public bool IsAutoLayout { get; set; } = true;

    /// <summary>Centres a sideways list that is too short to fill the view.</summary>
    public bool HorizontalCenter { get; set; }

    public Vector2 ItemSize { get; private set; }

    public Vector2 ViewPort => Scroller.Viewport.Size;

    public Vector2 ContentSize => Scroller.Content.Size;

    private int Along => (int)Scroller.Axis;

    private int Across => 1 - Along;

    private int Lines => (_count + MaxPerLine - 1) / MaxPerLine;

    private Vector2 Step => ItemSize + _gap;

    private Vector2 Lead => new(Margin.Left, Margin.Top);

    /// <summary>The corner of the first item.</summary>
    private Vector2 Start { get; set; }

    /// <summary>Replaces the items with those of another template.</summary>
    public void SetItem(Func<Node> child)
    {
        (_item, _givenSize, _builtSize) = (child, null, null);
        _pool.ForEach(static slot => slot.Item.Destroy());
        _pool.Clear();
        ReBuild();
    }

    public void SetMaxPerLine(int max)
    {
        MaxPerLine = max;
        ReBuild();
    }

    /// <summary>Fits the list to its view as that is now, with no gap between columns.</summary>
    /// <param name="nsize">The items' size from now on; zero keeps the one that they have.</param>
    public void ReSize(Vector2 nsize)
    {
        Gap = Gap with { X = 0 };
        _givenSize = nsize == Vector2.Zero ? _givenSize : nsize;
        ReBuild();
    }

    private void Measure()
    {
        (ItemSize, _gap) = (_givenSize ?? BuiltSize, Gap);
        var room = ViewPort - Margin.Total;
        FitLineInto(room[Across]);
        _liveLines = (int)((ViewPort[Along] + ItemSize[Along]) / Step[Along]) + 1;

        var spare = room[Across] - LengthOf(MaxPerLine, Across);
        Start = Lead.WithElement(Across, Lead[Across] + (spare * (Alignment with { Y = 1 - Alignment.Y })[Across]));
        if (HorizontalCenter && Along == 0 && Lines < _liveLines - 1)
        {
            Start = Start with { X = (ViewPort.X - LengthOf(Lines, Along)) / 2 };
        }
    }

    private Vector2 BuiltSize => _builtSize ?? KeepFirst(_item());

    /// <summary>The first item is measured as its template built it, before it is placed, and then serves like the rest.</summary>
    private Vector2 KeepFirst(Node first)
    {
        var size = first.Size;
        _builtSize = size;
        AddItem(first);
        return size;
    }

    private void FitLineInto(float room)
    {
        var size = ItemSize[Across];
        var fit = (room - (_gap[Across] * (MaxPerLine - 1))) / MaxPerLine;
        if (MaxPerLine == 1)
        {
            ItemSize = ItemSize.WithElement(Across, MathF.Min(size, fit));
        }
        else if (IsAutoLayout && size > fit)
        {
            ItemSize *= fit / size;
        }
        else if (IsAutoLayout)
        {
            _gap[Across] = (room - (size * MaxPerLine)) / (MaxPerLine - 1);
        }
    }

    private float LengthOf(int items, int axis) => MathF.Max((Step[axis] * items) - _gap[axis], 0);

    private void FitContent()
    {
        Scroller.Content.Size =
            ViewPort.WithElement(Along, Margin.Total[Along] + LengthOf(Lines, Along)) + new Vector2(0, AddContentY);
        if (Scroller.Offset > Scroller.Range)
        {
            Scroller.Offset = Scroller.Range;
        }
    }

    private void Place(Node node, int entry)
    {
        var (line, place) = Math.DivRem(entry, MaxPerLine);
        var corner = Start + (new Vector2(place).WithElement(Along, line) * Step);
        node.Dock(Anchor.TopLeft, corner with { Y = -corner.Y });
        node.Size = ItemSize;
    }
}
