/*
 * Checks where stack and grid layouts put their children and how large they make themselves.
 * Filled builds a layout node with items of 100 by 50, a test adjusts them and runs the layout,
 * and Centers reads the results in world coordinates, with the origin at the centre of the outer
 * node.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Harness;

namespace Carrom.Tests.Engine.Widgets;

public sealed class LayoutTests : IDisposable
{
    private readonly Bench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_row_skips_hidden_and_outside_children_and_gives_the_spare_room_to_one_that_flexes()
    {
        var layout = new StackLayout(Axis.Horizontal) { Gap = 10, Padding = new Edges(20), Alignment = Anchor.Top };
        var row = Filled(layout, count: 5, new Vector2(600, 200));
        row.Children[0].Dock(Anchor.BottomRight);
        row.Children[1].Active = false;
        row.Children[2].Add(new LayoutItem { IsOutside = true });
        row.Children[3].Add(new LayoutItem { Flex = 1 });

        _bench.Frame();

        // Inside the padding 560 remain; two gaps and two fixed items take 220, which leaves 340
        // for the flexing child. The top edge gives y = 100 - 20 - 25 = 55. The skipped children
        // stay at the origin, and the docking of the first child is overridden.
        Assert.Equal([new(-230, 55), default, default, new(0, 55), new Vector2(230, 55)], Centers(row));
        Assert.Equal(340, row.Children[3].Size.X);
    }

    [Fact]
    public void Nested_layouts_fit_their_content_in_one_pass_and_then_allocate_nothing()
    {
        var column = Filled(new StackLayout(Axis.Vertical) { Gap = 10, FitsWidth = true, FitsHeight = true }, count: 1);
        var cells = new GridLayout(2, new Vector2(80)) { Gap = new Vector2(20), FitsWidth = true, FitsHeight = true };
        var grid = Filled(cells, count: 3);
        column.AddChild(grid);

        _bench.World.LayOut();

        // The grid is 2 × 80 + 20 = 180 each way, so the column is 180 wide and 50 + 10 + 180 =
        // 240 high. The column can be right after one pass only if the grid is sized first.
        Assert.Equal(new Vector2(180, 240), column.Size);
        Assert.Equal([new(0, 95), new Vector2(0, -30)], Centers(column));
        // The third cell is alone in its row and is centred there.
        Assert.Equal([new(-50, 20), new(50, 20), new Vector2(0, -80)], Centers(grid));
        Allocations.AssertNone(_bench.World.LayOut);
    }

    private static IEnumerable<Vector2> Centers(Node parent) =>
        parent.Children.Select(child => child.LocalToWorld(child.Rect.Center));

    private Node Filled(Layout layout, int count, Vector2 size = default)
    {
        var node = _bench.Place(layout, size).Node;
        for (var i = 0; i < count; i++)
        {
            node.AddChild(new Node("Item") { Size = new Vector2(100, 50) });
        }

        return node;
    }
}
