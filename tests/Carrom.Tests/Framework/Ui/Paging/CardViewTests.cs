/*
 * Exercises a card carousel through simulated mouse input and time on a test bench. The
 * constructor builds the view from a card template and records the announced top cards; most tests
 * then deal numbered cards, drag or tap, wait for the slide and read back the positions. Cards are
 * looked up in the view's own list, because the order of the node's children changes with the
 * stacking.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui.Paging;
using Carrom.Harness;

namespace Carrom.Tests.Framework.Ui.Paging;

public sealed class CardViewTests : IDisposable
{
    /// <summary>
    /// Distance in canvas units between neighbouring cards; DragBy measures its travel in the same
    /// unit.
    /// </summary>
    private const float Pitch = 200;

    private readonly Bench _bench = new();
    private readonly List<int> _announced = [];
    private readonly QJCardView _view;

    public CardViewTests()
    {
        var template = new Node("Card") { Size = new Vector2(300) };
        template.Add(new Image { CatchesPointer = true });
        template.AddChild(new Node("Buy") { Size = new Vector2(40), Position = new Vector2(0, -100) }).Add(new Button());
        _view = _bench.Place(
            new QJCardView(template) { offset = new Vector2(Pitch, 0), mMoveSpeed = 1 / Pitch, m_IsScale = true });
        _view.Node.AddChild(template);
        _view.pageTemplate = _bench.Canvas.AddChild(new Node("Dots")).AddChild(new Node("Dot") { Active = false });
        _view.onTopChanged += (_, index) => _announced.Add(index);
        _bench.Frame();
    }

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_drag_slides_the_cards_and_letting_go_snaps_to_the_nearest()
    {
        Deal(5);
        // 2.4 cards is 480 units of travel, nearest to card 2. The button is still held, so
        // stacking, fading and the buy buttons must already follow the drag before any snap.
        var letGoAt = DragBy(2.4f, release: false);
        Assert.Same(Card(2), _view.Node.Children[^1]);
        Assert.Equal([0.5f, 0.7f, 1, 0.7f, 0.5f], _view.cards.Select(card => card.root.Alpha));
        Assert.Equal([false, false, true, false, false], _view.cards.Select(card => card.root.Get<Button>("Buy").Enabled));

        _bench.World.Mouse.Release(letGoAt);
        _bench.Wait(0.25);
        Assert.Equal([-400, -200, 0, 200, 400], _view.cards.Select(card => card.root.Position.X));
        Assert.Equal(0.8f, Card(1).Scale.X, 0.001f);
    }

    [Fact]
    public void A_tap_brings_a_side_card_up_and_announces_it_once()
    {
        Deal(5);
        // Card 0 is on top already, so tapping it announces nothing; only the tap on card 2 may
        // add to the list.
        _bench.Click(Card(0));
        _bench.Click(Card(2));
        _bench.Wait(0.25);

        Assert.Equal([2], _announced);
        Assert.Same(Card(2), _view.GetTop());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void A_loop_goes_round_from_the_first_card_to_the_last(int count)
    {
        _view.IfLoop = true;
        Deal(count);
        Assert.Equal(-Pitch, Card(count - 1).Position.X);

        // A negative drag pulls the cards to the right. From card 0, 0.8 of a card back is nearest
        // to place -1, which the loop turns into the last card.
        DragBy(-0.8f);
        _bench.Wait(0.25);
        Assert.Same(Card(count - 1), _view.GetTop());
        Assert.Equal((0, Pitch), (Card(count - 1).Position.X, Card(0).Position.X));
    }

    [Fact]
    public void Left_alone_it_walks_back_and_forth()
    {
        Deal(3);
        _view.m_AutoChangeTop = true;
        _bench.Wait(0.5);

        // Names count from 1, and the walk starts on card "1". Each wait of 5.02 s must hold
        // exactly one step, and the direction turns at card "3" and again at card "1".
        Assert.Equal("23212", string.Concat(Enumerable.Range(0, 5).Select(_ =>
        {
            _bench.Wait(5.02);
            return _view.GetTop()!.Name;
        })));
    }

    [Fact]
    public void A_card_that_is_moved_out_stands_alone_and_holds_the_carousel_until_it_is_back()
    {
        Deal(3);
        _view.Move(new Vector2(0, 300), 2, 0.1f);
        _bench.Wait(0.2);
        // This drag would normally lead to card 1, but while the card is out the current index
        // must stay 0.
        DragBy(1);
        Assert.Equal([Card(0)], _view.Node.Children.Where(child => child.Active));
        Assert.Equal((0, new Vector2(0, 300)), (_view.current, Card(0).Position));

        _view.MoveBack(0.1f);
        _bench.Wait(0.2);
        DragBy(1);
        Assert.Same(Card(1), _view.GetTop());
        Assert.Equal(3, _view.Node.Children.Count(child => child.Active));
    }

    [Fact]
    public void A_removed_card_gives_way_to_the_next_and_is_used_again()
    {
        // Nothing is dealt here: the view already holds cards of its own from the constructor's
        // frame, with "Test-1" at index 1.
        _view.BringUp("Test-1");
        var removed = Card(1);
        _view.Remove("Test-1");

        Assert.Equal("Test-2", _view.GetTop()?.Name);
        Assert.Same(removed, _view.Spawn("New"));
        Assert.Equal(3, _bench.Canvas["Dots"].Children.Count(dot => dot.Active));
    }

    private Node Card(int index) => _view.cards[index].root;

    private void Deal(int count)
    {
        // Drops the cards that the view starts with, so that indices and names begin afresh.
        _view.Clear();
        for (var place = 1; place <= count; place++)
        {
            _view.Spawn($"{place}");
        }

        _view.Refresh(isAuto: false, isInvoke: false);
    }

    /// <summary>
    /// Drags from the top card by a number of cards, turning units into screen pixels. A positive
    /// number moves the pointer left and so leads to later cards. The end point is returned for
    /// tests that hold the button and release it there themselves.
    /// </summary>
    private Vector2 DragBy(float cards, bool release = true)
    {
        var from = Driver.PixelOf(_view.GetTop()!);
        var to = from - new Vector2(cards * Pitch * _bench.Canvas.Camera!.PixelsPerUnit, 0);
        _bench.Drag(from, to, release);
        return to;
    }
}
