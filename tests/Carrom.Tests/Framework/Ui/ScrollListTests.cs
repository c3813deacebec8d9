/*
 * Checks a scroll list that shows many entries with a few reused items. Start sets up a view of
 * 500 with items of 100 and gaps of 10, so entries lie 110 apart. The render callback fills one
 * shared record, and ScrollTo empties it before moving, so that it holds just the entries rendered
 * by that move. Items are named after the entry they show, which is how the tests find them.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;
using Carrom.Harness;

namespace Carrom.Tests.Framework.Ui;

public sealed class ScrollListTests : IDisposable
{
    private readonly Bench _bench = new();
    private readonly List<int> _rendered = [];
    private int _built;

    public void Dispose() => _bench.Dispose();

    [Theory]
    [InlineData(Axis.Vertical)]
    [InlineData(Axis.Horizontal)]
    public void Six_items_serve_a_long_list_and_only_entries_that_enter_the_view_are_rendered(Axis axis)
    {
        var list = Start(1000, axis, list => list.IsSort = true);
        Assert.Equal([0, 1, 2, 3, 4, 5], _rendered);
        Assert.Empty(ScrollTo(list, 50));
        // Entry 1 ends at 210 and has left the view, so the six items now serve 2 to 7. Going back
        // to 120 brings in entry 1 alone, in the item that had shown 7.
        Assert.Equal([6, 7], ScrollTo(list, 215));
        Assert.Equal([1], ScrollTo(list, 120));
        Assert.Equal(["1", "2", "3", "4", "5", "6"], list.Scroller.Content.Children.Select(item => item.Name));
        Assert.Equal(axis == Axis.Vertical ? new Vector2(0, -660) : new Vector2(660, 0), list.Scroller.Content["6"].Position);

        // Measuring the template must not cost an item of its own.
        Assert.Equal(6, _built);
    }

    [Fact]
    public void Shrinking_pulls_the_end_back_and_filling_an_empty_list_is_announced()
    {
        var firsts = 0;
        var list = Start(20, Axis.Vertical, list => list.OnFirstInitScrollList += () => firsts++);
        list.BackBottom();
        list.ChildCount = 8;
        // Eight entries measure 8 · 110 - 10 = 870, so the furthest offset is 870 - 500 = 370. The
        // earlier end, 1690, would lie beyond them.
        Assert.Equal((370, 1), (list.Scroller.Offset, firsts));

        list.ChildCount = -1;
        Assert.DoesNotContain(list.Scroller.Content.Children, item => item.Active);
        list.AddChild(7);
        list.RemoveChild(5);
        // The second announcement comes from the list growing out of the empty state; shrinking
        // from 20 to 8 gave none.
        Assert.Equal((1, 2), (list.ChildCount, firsts));
        Assert.Equal("0", Assert.Single(list.Scroller.Content.Children, item => item.Active).Name);
    }

    [Theory]
    [InlineData(3, 100, 180)]
    [InlineData(10, 37, 47)]
    public void A_row_of_several_items_spans_the_view_between_its_margins(int perLine, float side, float step)
    {
        // The margins leave 460. Three items of 100 keep their size and the gaps widen to 80, a
        // step of 180. Ten do not fit, so they shrink to (460 - 9 · 10) / 10 = 37, a step of 47.
        // The gap between rows stays 10.
        var list = Start(30, Axis.Vertical, list => (list.MaxPerLine, list.Margin) = (perLine, new Edges(20)));
        Assert.Equal(side, list.ItemSize.Y, 0.01f);
        Assert.Equal(20 + step, list.Scroller.Content["1"].Position.X, 0.01f);
        Assert.Equal(-30 - side, list.Scroller.Content[$"{perLine}"].Position.Y, 0.01f);

        // Another count starts again from the template's size, not from that of a placed item.
        list.SetMaxPerLine(3);
        Assert.Equal(100, list.ItemSize.Y, 0.01f);
    }

    [Theory]
    [InlineData(10, 0, 1100)]
    [InlineData(10, 1, 710)]
    [InlineData(1, 1, 0)]
    [InlineData(19, 0, 1690)]
    public void A_jump_aligns_the_entry_as_far_as_the_ends_allow(int index, float align, float offset)
    {
        var list = Start(20, Axis.Vertical);
        // Align 0 puts the entry at the start of the view, 10 · 110 = 1100. Align 1 puts it at the
        // end, counting its gap: 1100 + 110 - 500 = 710. Entry 1 at the end would give -280 and is
        // held at 0; entry 19 at the start would give 2090 and is held at 1690.
        list.JumpToViewItem(index, align);
        Assert.Equal(offset, list.Scroller.Offset);
        Assert.True(list.Scroller.Content[$"{index}"].Active);
    }

    [Fact]
    public void A_list_in_use_takes_other_measures_and_returns_to_a_remembered_place()
    {
        var list = Start(100, Axis.Vertical, list => list.IsAutoLayout = false);
        var content = list.Scroller.Content;
        list.SetMaxPerLine(2);
        Assert.Equal(new Vector2(110, -110), content["3"].Position);
        list.ReSize(new Vector2(200, 40));
        Assert.Equal((new Vector2(200, -50), new Vector2(200, 40)), (content["3"].Position, content["3"].Size));

        // Rows are now 40 + 10 = 50 high with two entries each, so offset 1000 is row 20, which
        // starts with entry 40.
        ScrollTo(list, 1000);
        var place = list.GetCutContentPosition();
        list.BackTop();
        _bench.Frame();
        list.SetCutContentPosition(place);
        _bench.Frame();
        Assert.True(content["40"].Active);
    }

    /// <summary>Items of 100 with gaps of 10, in a view of 500; the count is given before the start, as forms do.</summary>
    private ScrollList Start(int count, Axis axis, Action<ScrollList>? configure = null)
    {
        var view = _bench.Canvas.AddChild(new Node("View") { Size = new Vector2(500) });
        view.Add(new ScrollView(view.AddChild(new Node("Content")), axis));
        var list = view.Add(new ScrollList(BuildItem) { Gap = new Vector2(10) });
        list.OnItemRender += (index, _) => _rendered.Add(index);
        // Settings have to be in place before the count, which together with the next frame lays
        // out and renders the first items.
        configure?.Invoke(list);
        list.ChildCount = count;
        _bench.Frame();
        return list;
    }

    private Node BuildItem()
    {
        // Counts the items really built, to show that scrolling reuses them.
        _built++;
        return new Node("Item") { Size = new Vector2(100) };
    }

    private List<int> ScrollTo(ScrollList list, float offset)
    {
        _rendered.Clear();
        list.Scroller.Offset = offset;
        _bench.Frame();
        // This is the shared record itself, not a copy: the next ScrollTo empties it, so check the
        // result first.
        return _rendered;
    }
}
