/*
 * Checks that a recycling grid shows a long list with a small number of item copies. Grid builds
 * the node tree and sets the scroller, so it must run before Shown is read. The fill callback
 * records which entry a copy was last given, and Shown lists those entries for the active copies
 * in order. Tests scroll by dragging or by setting the offset and compare that list with what
 * should be in sight.
 */
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui.Grids;
using Carrom.Harness;

namespace Carrom.Tests.Framework.Ui.Grids;

public sealed class RecyclingGridTests : IDisposable
{
    private const int Side = 100;

    private readonly Bench _bench = new();
    private readonly Dictionary<Node, int> _filled = [];
    private ScrollView _scroller = null!;

    /// <summary>
    /// Hidden copies still have an entry in the dictionary from their last use, so they are
    /// filtered out first.
    /// </summary>
    private IEnumerable<int> Shown => _scroller.Content.Children.Where(item => item.Active).Select(item => _filled[item]).Order();

    public void Dispose() => _bench.Dispose();

    [Theory]
    [InlineData(Axis.Vertical, 3, 4, 18)]
    [InlineData(Axis.Vertical, 4, 2, 16)]
    [InlineData(Axis.Horizontal, 4, 2, 12)]
    [InlineData(Axis.Horizontal, 2, 3, 12)]
    public void A_few_copies_show_every_entry_in_sight_all_the_way_there_and_back(Axis axis, int columns, int rows, int copies)
    {
        Grid(axis, columns, rows).InitList(100, Fill);
        // A line runs across the scroll direction. There are enough copies for the lines in view
        // and two more: 3 columns and 4 rows scrolled vertically need 3 times 6, which is 18.
        var perLine = axis == Axis.Vertical ? columns : rows;
        var onwards = axis == Axis.Vertical ? new Vector2(0, 330) : new Vector2(-330, 0);
        foreach (var way in (int[])[1, -1])
        {
            for (var drag = 0; drag < 16; drag++)
            {
                _bench.Drag(Driver.PixelOf(_scroller.Node), Driver.PixelOf(_scroller.Node, way * onwards));
                var (from, to) = (_scroller.Offset / Side, (_scroller.Offset + _scroller.Node.Size[(int)axis]) / Side);
                // An entry is in sight when its line ends after the near edge and starts before
                // the far one, both measured in lines. Partly visible lines count, so a gap at
                // either edge would be caught.
                var inSight = Enumerable.Range(0, 100).Where(index => (index / perLine) + 1 > from && index / perLine < to);
                Assert.Empty(inSight.Except(Shown));
            }

            // At the far end the copies hold the last entries even where that does not begin a
            // line: with 18 copies of 100 entries the first is 82.
            Assert.Equal(Enumerable.Range(way > 0 ? 100 - copies : 0, copies), Shown);
        }

        Assert.Equal(copies, _scroller.Content.Children.Count);
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(200, 3)]
    [InlineData(250, 6)]
    [InlineData(3000, 82)]
    public void The_first_copy_follows_the_top_edge(float offset, int first)
    {
        Grid(Axis.Vertical, 3, 4).InitList(100, Fill);
        _scroller.Offset = offset;
        _bench.Frame();

        Assert.Equal(Enumerable.Range(first, 18), Shown);
    }

    [Fact]
    public void A_refresh_keeps_the_place_and_a_new_list_starts_over()
    {
        var grid = Grid(Axis.Horizontal, 4, 2);
        grid.SetOffset(20, 10);
        grid.InitList(100, Fill);
        // The offsets are gaps between cells. Entry 3 is in the second column and second row, at
        // 100 + 20 across and 100 + 10 down.
        Assert.Equal(new Vector2(120, -110), _scroller.Content["3"].Position);

        _scroller.Offset = 500;
        grid.Refresh(60, Fill);
        // Sixty entries in two rows make 30 columns: 30 times 120 less the last gap is 3580. At
        // 500 the edge is in column 4, which begins with entry 8.
        Assert.Equal((500, 8, 3580), (_scroller.Offset, Shown.First(), _scroller.Content.Size.X));

        // Unlike a refresh, a new list goes back to the start, and copies beyond the five entries
        // are hidden.
        grid.InitList(5, Fill);
        Assert.Equal(0, _scroller.Offset);
        Assert.Equal([0, 1, 2, 3, 4], Shown);

        grid.Refresh(0, Fill);
        Assert.Empty(Shown);
    }

    [Fact]
    public void A_grid_without_columns_reports_it_and_shows_nothing()
    {
        _bench.ExpectedErrors.Add("横纵不能为0！");
        Grid(Axis.Vertical, 0, 4).InitList(10, Fill);

        Assert.Equal("横纵不能为0！", Assert.Single(_bench.Log).Message);
        Assert.Empty(Shown);
    }

    private void Fill(Node item, int index) => _filled[item] = index;

    private RecyclingGrid Grid(Axis axis, int columns, int rows)
    {
        // The view holds exactly the given columns and rows, on which the expected copy counts
        // rest.
        var node = _bench.Canvas.AddChild(new Node("Grid") { Size = new Vector2(columns, rows) * Side });
        var viewport = node.AddChild(new Node("Viewport") { Size = node.Size });
        viewport.AddChild(new Node("item") { Size = new Vector2(Side) });
        _scroller = node.Add(new ScrollView(viewport.AddChild(new Node("Content")), axis));
        var grid = node.Add<RecyclingGrid>(axis == Axis.Vertical ? new UIVertical() : new UIHorizontal());
        grid.Init(Side, Side, columns, rows);
        return grid;
    }
}
