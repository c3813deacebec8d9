/*
 * Covers two paging widgets: a ring that shows many pages with a few reused holders, and a scroll
 * view whose content is four pages wide. Ring builds the first and Scroller the second, both with
 * pages of 600 by 400 units. Swipe drags across either one and lets the slide run out. The ring's
 * holders are renamed on rendering, so a holder's name tells which page it shows.
 */
using Carrom.Engine.Scene;
using Carrom.Framework.Ui.Paging;
using Carrom.Harness;

namespace Carrom.Tests.Framework.Ui.Paging;

public sealed class PageViewTests : IDisposable
{
    private static readonly Vector2 PageSize = new(600, 400);

    private readonly Bench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_small_ring_swipes_through_all_pages_and_stops_at_both_ends(int holders)
    {
        var ring = Ring(holders, pages: 4);
        // A swipe of 200 is less than half a page and falls back, while 400 turns the page. The
        // first swipe pulls back from page 0 and the sixth pushes on from page 3, and neither may
        // wrap.
        int[] swipes = [400, -200, -400, -400, -400, -400, 400, 400, 400];

        Assert.Equal("001233210", string.Concat(swipes.Select(travel =>
        {
            Swipe(ring.Node, travel);
            return CentredPage(ring);
        })));
    }

    [Fact]
    public void The_page_that_slides_in_is_filled_before_it_reaches_the_centre()
    {
        var ring = Ring(holders: 3, pages: 9);
        for (var page = 0; page < 4; page++)
        {
            Swipe(ring.Node, -400);
        }

        // Page 4 is centred by now. Holding the drag at -200 puts its right neighbour at 600 - 200
        // = 400, where page 5 must already be rendered.
        Swipe(ring.Node, -200, release: false);
        Assert.Equal("5", ring.Node.Children.Single(holder => MathF.Abs(holder.Position.X - 400) < 1).Name);
    }

    [Fact]
    public void A_press_holds_a_snap_and_the_release_finishes_it()
    {
        var ring = Ring(holders: 2, pages: 4);
        // 280 is just under half a page, so the release starts a slide back to page 0. The press
        // that follows at once must freeze the holder on its way.
        _bench.Drag(Driver.PixelOf(ring.Node), Driver.PixelOf(ring.Node, new Vector2(-280, 0)));
        _bench.World.Mouse.Press(Driver.PixelOf(ring.Node));
        _bench.Wait(0.5);
        Assert.InRange(ring.Node.Children[0].Position.X, -279, -100);

        _bench.World.Mouse.Release(Driver.PixelOf(ring.Node));
        _bench.Wait(0.5);
        Assert.Equal("0", CentredPage(ring));
    }

    [Fact]
    public void A_snap_takes_its_time_by_the_distance_left()
    {
        var ring = Ring(holders: 2, pages: 4);
        ring.MoveItem(new Vector2(-150, 0));
        ring.ReadyStartToCenter();

        // A quarter of a page at 0.3 s a page.
        _bench.Wait(0.06);
        Assert.True(ring.AutoMoving);
        // The slide lasts 0.075 s. At 0.06 s an even pace would leave 30 units to go, so the limit
        // of 10 requires it to slow down towards the end.
        Assert.InRange(ring.Node.Children[0].Position.X, -10, -0.01f);
        _bench.Wait(0.03);
        Assert.Equal((false, 0), (ring.AutoMoving, ring.Node.Children[0].Position.X));
    }

    [Fact]
    public void The_page_buttons_wrap_around_and_may_be_pressed_in_quick_succession()
    {
        var ring = Ring(holders: 2, pages: 4);
        ring.OnDownPage();
        _bench.Wait(0.5);
        Assert.Equal("3", CentredPage(ring));

        ring.OnUpPage();
        _bench.Frame();
        // Pressed while the slide from page 3 to page 0 is still under way. It must count on from
        // the page being approached, giving 1.
        ring.OnUpPage();
        _bench.Wait(0.5);
        Assert.Equal("1", CentredPage(ring));
    }

    [Theory]
    [InlineData(-250, 0, 4, 0)]
    [InlineData(-350, 0, 4, 1)]
    [InlineData(-250, 1, 4, 1)]
    [InlineData(-1100, 0, 4, 2)]
    [InlineData(-1100, 0, 2, 0)]
    public void A_scroll_view_rests_on_the_nearest_page_that_it_may(float travel, float sensitivity, int allowed, int page)
    {
        var view = Scroller();
        (view.sensitivity, view.mChildCount) = (sensitivity, allowed);
        // Travel is divided by the page width: 250 / 600 = 0.42 rests on page 0, 350 / 600 = 0.58
        // on page 1 and 1100 / 600 = 1.83 on page 2. With a sensitivity of 1, 250 is enough to
        // turn. If just two pages are allowed, page 2 is out of range and the view returns to page
        // 0.
        Swipe(view.Node, travel);

        Assert.Equal(page * PageSize.X, view.Offset, 0.01f);
        Assert.Equal(page, view.currentPageIndex);
    }

    [Fact]
    public void The_wheel_and_a_jump_turn_whole_pages_and_each_change_is_announced()
    {
        var (view, pages) = (Scroller(), new List<int>());
        view.OnPageChanged = pages.Add;
        view.pageTo(3);
        // Pages run from 0 to 3, so this jump is ignored and announces nothing.
        view.pageTo(4);
        // The pointer has to be over the view for the wheel to reach it.
        _bench.World.Mouse.Move(Driver.PixelOf(view.Node));
        _bench.World.Mouse.Wheel(Vector2.UnitY);
        _bench.Wait(0.5);

        Assert.Equal([3, 2], pages);
        Assert.Equal(2 * PageSize.X, view.Offset, 0.01f);
    }

    /// <summary>
    /// Fails unless exactly one holder sits at exactly 0, so it also proves that the snap has ended
    /// without a remainder.
    /// </summary>
    private static string CentredPage(QJPageView ring) => ring.Node.Children.Single(holder => holder.Position.X == 0).Name;

    private void Swipe(Node view, float travel, bool release = true)
    {
        _bench.Drag(Driver.PixelOf(view), Driver.PixelOf(view, new Vector2(travel, 0)), release);
        // Longer than the 0.3 s that a whole page takes, so a released slide has come to rest.
        _bench.Wait(0.5);
    }

    /// <summary>Each holder is named after the page that it shows.</summary>
    private QJPageView Ring(int holders, int pages)
    {
        Node[] items = [.. Enumerable.Range(0, holders).Select(page => new Node($"{page}") { Size = PageSize })];
        var ring = _bench.Place(new QJPageView(items) { TotalPageNum = pages }, PageSize);
        ring.onItemRender = (page, holder) => holder.Name = $"{page}";
        Array.ForEach(items, item => ring.Node.AddChild(item));
        _bench.Frame();
        return ring;
    }

    private PageView Scroller()
    {
        var node = _bench.Canvas.AddChild(new Node("Pages") { Size = PageSize });
        var content = node.AddChild(new Node("Content") { Size = PageSize * new Vector2(4, 1) });
        content.Dock(Anchor.Left);
        for (var page = 0; page < 4; page++)
        {
            content.AddChild(new Node("Page"));
        }

        var view = node.Add(new PageView(content) { mChildCount = 4 });
        view.Init();
        // Runs before a test sets OnPageChanged, so this first placement is not among the recorded
        // changes.
        view.pageTo(0);
        return view;
    }
}
