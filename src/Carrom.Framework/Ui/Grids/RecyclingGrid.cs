using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Framework.Ui.Grids;

/// <summary>Shows a list of any length in a scroll view with just enough copies of one item to cover what is in sight.</summary>
/// <remarks>Its node holds "Viewport/Content" and the template "Viewport/item". A line runs across the way it scrolls.</remarks>
public abstract class RecyclingGrid(Axis axis) : Component
{
    private const int SpareLines = 2;

    private readonly Dictionary<int, Node> _shown = [];
    private Node? _content;
    private Node _template = null!;
    private UpdateListItemEvent? _updateItem;
    private int _copies;
    private int _count;
    private int _start;
    private float _breadth;

    /// <summary>Makes a copy show the entry at an index.</summary>
    public delegate void UpdateListItemEvent(Node item, int index);

    public int itemWidth { get; set; }

    public int itemHeight { get; set; }

    /// <summary>The columns in sight.</summary>
    public int columnCount { get; set; }

    /// <summary>The rows in sight.</summary>
    public int rowCount { get; set; }

    public int offsetX { get; set; }

    public int offsetY { get; set; }

    private bool IsVertical => axis == Axis.Vertical;

    private int PerLine => IsVertical ? columnCount : rowCount;

    private Vector2 ItemSize => new(itemWidth, itemHeight);

    private Vector2 Step => ItemSize + new Vector2(offsetX, offsetY);

    private int Along => (int)axis;

    private int Across => 1 - Along;

    public void Init(int width, int heigh, int column, int row)
    {
        (itemWidth, itemHeight, columnCount, rowCount) = (width, heigh, column, row);
        InitData();
    }

    public void InitData()
    {
        _copies = PerLine * ((IsVertical ? rowCount : columnCount) + SpareLines);
        if (_copies <= 0)
        {
            World.Log.Error("横纵不能为0！");
            return;
        }

        if (Node.TryGet<ScrollView>() is { } scroller)
        {
            scroller.Scrolled -= Recycle;
            scroller.Scrolled += Recycle;
        }

        _breadth = ItemSize[Across] * PerLine;
        (_content, _template) = (Node["Viewport/Content"], Node["Viewport/item"]);
        _content.Dock(Anchor.TopLeft);
        _template.Active = false;
        _template.Dock(Anchor.TopLeft);
    }

    /// <summary>Sets the gaps between columns and between rows.</summary>
    public void SetOffset(int x, int y)
    {
        (offsetX, offsetY) = (x, y);
        _breadth = Step[Across] * (PerLine - 1);
    }

    /// <summary>Shows a new list from its start.</summary>
    public void InitList(int count, UpdateListItemEvent? updateItem)
    {
        Node.TryGet<ScrollView>()?.Stop();
        _content?.Position = Vector2.Zero;
        Refresh(count, updateItem);
    }

    /// <summary>Fills the copies anew, and leaves the view where it is.</summary>
    public void Refresh(int count, UpdateListItemEvent? updateItem)
    {
        if (_content is null)
        {
            return;
        }

        (_count, _updateItem) = (count, updateItem);
        var lines = (count + PerLine - 1) / PerLine;
        var length = MathF.Max(ItemSize[Along] + (Step[Along] * (lines - 1)), 0);
        _content.Size = IsVertical ? new Vector2(_breadth, length) : new Vector2(length, _breadth);
        _shown.Clear();
        if (count < 0)
        {
            World.Log.Error("列表有问题！");
            return;
        }

        _start = StartIndex(_content);
        var inUse = Math.Min(count, _copies);
        for (var i = 0; i < inUse; i++)
        {
            SetItem(i < _content.Children.Count ? _content.Children[i] : _content.AddChild(_template.Clone()), _start + i);
        }

        for (var i = inUse; i < _content.Children.Count; i++)
        {
            _content.Children[i].Active = false;
        }
    }

    /// <summary>The first entry with a copy. An edge exactly between two lines still shows the one before.</summary>
    private int StartIndex(Node content)
    {
        var travel = IsVertical ? content.Position.Y : -content.Position.X;
        var latest = Math.Max(_count - _copies, 0);
        if (travel <= ItemSize[Along])
        {
            return 0;
        }

        var isAtTheEnd = travel >= content.Size[Along] - Node.Size[Along];
        return isAtTheEnd ? latest : Math.Min(((int)MathF.Ceiling(travel / Step[Along]) - 1) * PerLine, latest);
    }

    /// <summary>Hands the copies that have left the range to the entries that have entered it.</summary>
    private void Recycle()
    {
        var before = _start;
        _start = StartIndex(_content!);
        var moved = Math.Min(Math.Abs(_start - before), _shown.Count);
        var (left, entered) = _start > before ? (before, _start + _copies - moved) : (before + _copies - moved, _start);
        for (var i = 0; i < moved; i++)
        {
            if (_shown.Remove(left + i, out var item))
            {
                SetItem(item, entered + i);
            }
        }
    }

    private void SetItem(Node item, int index)
    {
        var (line, place) = Math.DivRem(index, PerLine);
        _shown[index] = item;
        item.Position = Step * (IsVertical ? new Vector2(place, -line) : new Vector2(line, -place));
        (item.Name, item.Scale, item.Active) = ($"{index}", Vector2.One, true);
        _updateItem?.Invoke(item, index);
    }
}
