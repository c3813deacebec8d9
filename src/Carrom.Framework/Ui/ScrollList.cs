using System.Globalization;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Framework.Ui;

/// <summary>Shows any number of entries in the <see cref="ScrollView"/> on its node, by reusing a few items.</summary>
/// <remarks>The form keeps the data and fills an item when asked. An item is named after the entry that it holds.</remarks>
/// <param name="item">Builds one item, at its size.</param>
public sealed partial class ScrollList(Func<Node> item) : Component
{
    private readonly List<Slot> _pool = [];
    private int _count;
    private int _firstLine;

    /// <summary>The lines that fit the view and a spare one; 0 until the list is built.</summary>
    private int _liveLines;

    /// <summary>The list has been built at its start.</summary>
    public event Action? OnInitScrollList;

    /// <summary>The list was empty and has got entries.</summary>
    public event Action? OnFirstInitScrollList;

    /// <summary>An item is to show the entry with this index.</summary>
    public event Action<int, Node>? OnItemRender;

    /// <summary>The same, with the item's cell if it has one.</summary>
    public event Action<int, Node, UICell?>? OnCellForRowAtIndexPath;

    public ScrollView Scroller => Node.Get<ScrollView>();

    /// <summary>The number of entries. Setting it fills every live item again; before the start it is only remembered.</summary>
    public int ChildCount
    {
        get => _count;
        set => SetChildCount(value);
    }

    /// <summary>Fills an item again when it comes back into view, even though it still holds its entry.</summary>
    public bool ForceRender { get; set; }

    /// <summary>Keeps the items' drawing order that of their entries.</summary>
    public bool IsSort { get; set; }

    public void SetChildCount(int count)
    {
        var wasEmpty = _count == 0;
        _count = Math.Max(count, 0);
        if (_liveLines == 0)
        {
            return;
        }

        while (_pool.Count < Math.Min(_count, _liveLines * MaxPerLine))
        {
            AddItem(_item());
        }

        FitContent();
        RefreshViewItem();
        if (wasEmpty && _count > 0)
        {
            OnFirstInitScrollList?.Invoke();
        }
    }

    public void AddChild(int index)
    {
        if (index >= 0)
        {
            ChildCount++;
        }
    }

    public void RemoveChild(int index)
    {
        if (index >= 0 && index < _count)
        {
            ChildCount--;
        }
    }

    /// <summary>Lays the list out afresh, after a change of its measures or of the view's size, and goes to its start.</summary>
    public void ReBuild()
    {
        Measure();
        _pool.ForEach(static slot => slot.Entry = Slot.Unused);
        Scroller.Offset = 0;
        SetChildCount(_count);
    }

    public void RefreshViewItem() => UpdateRectItem(GetCurLineIndex(), forceRender: true);

    /// <summary>Where the content lies now, to come back to later.</summary>
    public Vector2 GetCutContentPosition() => Scroller.Content.Position;

    /// <summary>The items follow before the frame is drawn.</summary>
    public void SetCutContentPosition(Vector2 pos) => Scroller.Content.Position = pos;

    public void BackTop() => ScrollTo(0);

    public void BackBottom() => ScrollTo(Scroller.Range);

    /// <summary>Scrolls as far through the list as an entry lies in it.</summary>
    public void JumpToViewItem(int index)
    {
        if (_count > 0)
        {
            ScrollTo(Scroller.Range * (index / MaxPerLine) / Lines);
        }
    }

    /// <summary>Brings an entry's line to the start of the view (0), to its end (1) or between them.</summary>
    public void JumpToViewItem(int index, float align)
    {
        var lineStart = Start[Along] + (Step[Along] * (index / MaxPerLine));
        ScrollTo(lineStart - (Math.Clamp(align, 0, 1) * (ViewPort[Along] - Step[Along])));
    }

    /// <summary>The first line that can be seen.</summary>
    public int GetCurLineIndex() =>
        _liveLines == 0 ? 0 : (int)(MathF.Max(Scroller.Offset - Lead[Along] + _gap[Along], 0) / Step[Along]);

    /// <summary>Hands the items whose entries have left the view to those that have entered it.</summary>
    public void UpdateRectItem(int curLineIndex, bool forceRender)
    {
        if (curLineIndex < 0)
        {
            return;
        }

        _firstLine = curLineIndex;
        var (start, end) = (curLineIndex * MaxPerLine, Math.Min((curLineIndex + _liveLines) * MaxPerLine, _count));
        foreach (var slot in _pool)
        {
            slot.Item.Active &= slot.Entry >= start && slot.Entry < end;
        }

        for (var entry = start; entry < end; entry++)
        {
            var slot = SlotFor(entry, start, end);
            var isStale = forceRender || slot.Entry != entry || (ForceRender && !slot.Item.Active);
            slot.Item.Active = true;
            if (IsSort)
            {
                slot.Item.MoveToIndex(entry - start);
            }

            if (isStale)
            {
                Render(slot, entry);
            }
        }
    }

    protected override void OnStarted()
    {
        Scroller.Content.Dock(Anchor.TopLeft);
        Scroller.Scrolled += FollowScroll;
        ReBuild();
        OnInitScrollList?.Invoke();
        if (_count > 0)
        {
            OnFirstInitScrollList?.Invoke();
        }
    }

    private void FollowScroll()
    {
        if (GetCurLineIndex() is var line && line != _firstLine)
        {
            UpdateRectItem(line, forceRender: false);
        }
    }

    private void ScrollTo(float offset)
    {
        Scroller.Offset = Math.Clamp(offset, 0, Scroller.Range);
        RefreshViewItem();
    }

    /// <summary>The slot that holds an entry, or else the first that holds none of those in view.</summary>
    private Slot SlotFor(int entry, int start, int end)
    {
        Slot? spare = null;
        foreach (var slot in _pool)
        {
            if (slot.Entry == entry)
            {
                return slot;
            }

            spare ??= slot.Entry < start || slot.Entry >= end ? slot : null;
        }

        return spare!;
    }

    private void AddItem(Node item) => _pool.Add(new Slot(Scroller.Content.AddChild(item)));

    private void Render(Slot slot, int entry)
    {
        if (slot.Entry != entry)
        {
            slot.Entry = entry;
            slot.Item.Name = entry.ToString(CultureInfo.InvariantCulture);
            Place(slot.Item, entry);
        }

        OnItemRender?.Invoke(entry, slot.Item);
        OnCellForRowAtIndexPath?.Invoke(entry, slot.Item, slot.Item.TryGet<UICell>());
    }

    private sealed class Slot(Node item)
    {
        public const int Unused = -1;

        public Node Item { get; } = item;

        public int Entry { get; set; } = Unused;
    }
}
