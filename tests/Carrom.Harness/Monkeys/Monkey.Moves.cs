/*
 * Plays one random move at a time against the running game: Move draws it, performs it and then
 * lets a random number of frames pass. Clicks and finished drags go through Release, which puts
 * the auditor on both sides of the mouse-up, so that each change of coins is checked where it
 * arose. The choices come from the one seeded _random, which the marksman shares, so an added,
 * dropped or reordered draw changes what a seed plays from there on.
 */
using Carrom.Engine.Input;
using Carrom.Engine.Scene;
using Carrom.Framework.Platform;
using Carrom.Game.Forms;
using Carrom.Harness.Platform;

namespace Carrom.Harness.Monkeys;

// What the monkey does, and how often.
public sealed partial class Monkey
{
    private static readonly string[] Words =
        ["Asha", " ", "", "खिलाड़ी", "{0}{", "<b>\"\\", "😀👍🏽", "a\tb\n", new('W', 60)];

    private Vector2 AnyPixel => new Vector2(_random.NextSingle(), _random.NextSingle()) * _game.Display.PixelSize;

    /// <summary>A match with nothing over it, which is mostly left to run so that matches come to an end.</summary>
    private bool IsWatchingMatch =>
        OpenForms().LastOrDefault(id => id is not (UIFormId.PlayerInfoForm or UIFormId.RewardEffectForm)) == UIFormId.GameForm;

    private void Move()
    {
        // The number is drawn only while a match is watched; the other 12 in 100 fall through to
        // the table below.
        if (IsWatchingMatch && _random.Next(100) < 88)
        {
            TakeTurn();
            return;
        }

        // The bounds add up: a roll of 480 to 579 double-clicks, 10 in 100, and 991 to 999
        // restarts, 9 in 1000.
        Action move = _random.Next(1000) switch
        {
            < 480 => () => Press(AnyButton()),
            < 580 => DoubleClick,
            < 640 => PressTwo,
            < 670 => PressSlowly,
            < 700 => () => Click(AnyPixel, "anywhere"),
            < 770 => Drag,
            < 800 => () => Scroll(AnyPixel),
            < 840 => Type,
            < 890 => ChangeVideos,
            < 950 => AnswerVideos,
            < 970 => Draw,
            < 985 => Minimise,
            < 991 => PassMidnight,
            _ => Restart,
        };
        move();
        Linger();
    }

    /// <summary>Often not even for a pop-in, and now and then for long enough that slow things finish.</summary>
    private void Linger() => _game.Frames(_random.Next(10) switch
    {
        < 3 => _random.Next(3),
        < 9 => _random.Next(45),
        _ => _random.Next(360),
    });

    /// <summary>
    /// The frames pass even when no shot can be taken, so that rolling pieces and the other side
    /// get on.
    /// </summary>
    private void TakeTurn()
    {
        if (_marksman.CanShoot)
        {
            Trace("shoot");
            _marksman.Shoot();
        }

        _game.Frames(_random.Next(90));
    }

    private List<Node> Buttons() => [.. LiveNodes(_game.Canvas).Where(TakesClicks).Where(_game.CanPress)];

    private static bool TakesClicks(Node node) => node.Components.Any(part => part is IClickHandler or IKeyHandler);

    /// <summary>
    /// A node that is not live hides its whole subtree; the root itself is not checked. Children
    /// come before their parent, and that order decides which button a draw hits.
    /// </summary>
    private static IEnumerable<Node> LiveNodes(Node root) =>
        root.Children.Where(node => node.IsLive).SelectMany(LiveNodes).Append(root);

    private Node? AnyButton() => Buttons() is { Count: > 0 } buttons ? buttons[_random.Next(buttons.Count)] : null;

    private string NameOf(Node button) => button.Path[_game.Canvas.Path.Length..];

    private void Press(Node? button)
    {
        if (button is not null)
        {
            Click(Driver.PixelOf(button), NameOf(button));
            _game.Frame();
        }
    }

    /// <summary>Down and up with no frame between or after, as when a stall has let input pile up.</summary>
    private void Click(Vector2 pixel, string what, int clicks = 1)
    {
        Trace($"click {what}");
        World.Mouse.Press(pixel, clicks);
        Release(pixel);
    }

    /// <summary>
    /// The shop's purchase must be in the books before the mouse goes up, since the click may buy
    /// at once; Reconcile then matches the change against it.
    /// </summary>
    private void Release(Vector2 pixel)
    {
        _auditor.BeforeClick();
        World.Mouse.Release(pixel);
        _auditor.Reconcile();
    }

    private void DoubleClick()
    {
        if (AnyButton() is { } button)
        {
            var pixel = Driver.PixelOf(button);
            Click(pixel, NameOf(button));
            _game.Frames(_random.Next(2) == 0 ? _random.Next(3) : _random.Next(15));
            Click(pixel, "again", clicks: 2);
        }
    }

    private void PressTwo()
    {
        if (AnyButton() is { } first && AnyButton() is { } second)
        {
            // Taken before the first click, which may close the form that holds the second button.
            // Both picks may be the same button.
            var (pixel, name) = (Driver.PixelOf(second), NameOf(second));
            Click(Driver.PixelOf(first), NameOf(first));
            _game.Frames(_random.Next(3));
            Click(pixel, $"where {name} was");
        }
    }

    private void PressSlowly()
    {
        var pixel = AnyButton() is { } button ? Driver.PixelOf(button) : AnyPixel;
        World.Mouse.Press(pixel);
        _game.Frames(_random.Next(240));
        // The hit test comes after the hold, so the trail names what lies under the pointer by
        // then, not what was pressed.
        Trace($"let go of {World.Mouse.HitTest(pixel)?.Node.Name}");
        Release(pixel);
    }

    /// <summary>Some drags are held through the moves that follow.</summary>
    private void Drag()
    {
        var (from, to) = (AnyPixel, AnyPixel);
        Trace($"drag {from} to {to}");
        _game.Drag(from, to, release: false);
        // One drag in four stays held.
        if (_random.Next(4) > 0)
        {
            Release(to);
        }
    }

    private void Scroll(Vector2 pixel)
    {
        World.Mouse.Move(pixel);
        World.Mouse.Wheel(new Vector2(0, _random.Next(-9, 10)));
    }

    private void Type()
    {
        Trace("type");
        for (var strokes = _random.Next(6); strokes > 0; strokes--)
        {
            World.Keyboard.Type(Any(Words));
            _game.Press(Any(Enum.GetValues<Key>()), Any(Enum.GetValues<KeyModifiers>()));
        }
    }

    private void ChangeVideos()
    {
        _game.Bridge.Videos = Any(Enum.GetValues<VideoScript>());
        Trace($"videos now {_game.Bridge.Videos}");
        // The handler at the frame's end reads the new script and sets from it whether the auditor
        // accepts payments for videos.
        _game.Frame();
    }

    private void AnswerVideos()
    {
        var status = _random.Next(4) > 0 ? CallBackStatus.CALL_SUCCESS : CallBackStatus.CALL_FALIED;
        Trace($"held videos end: {status}");
        EndVideos(status);
    }

    private void Draw()
    {
        using var surface = _game.CreateSurface();
        _game.Frame(surface.Canvas);
    }

    private void Minimise()
    {
        Trace("minimise");
        // An earlier Drag may have left the button down.
        World.Mouse.Abandon();
        World.SetSuspended(true);
        _game.Time.Advance(TimeSpan.FromMinutes(_random.Next(90)));
        World.SetSuspended(false);
    }

    /// <summary>To a few seconds before the day ends, so that it does so in the middle of whatever comes next.</summary>
    private void PassMidnight()
    {
        Trace("nearly midnight");
        var left = TimeSpan.FromDays(1) - _game.Time.GetUtcNow().ToOffset(Auditor.ZoneOfTheDay).TimeOfDay;
        // At 23:00 in the auditor's zone 3600 seconds are left, so the clock jumps by 3593 to
        // 3600. The floor of 0 keeps it from going back when fewer seconds are left than were
        // drawn.
        _game.JumpClock(TimeSpan.FromSeconds(Math.Max(left.TotalSeconds - _random.Next(8), 0)));
    }

    private void Restart()
    {
        if (!Restarts)
        {
            return;
        }

        Trace("restart");
        _auditor.Reconcile();
        // One time in three another run is launched and cut off within 19 frames, without the
        // auditor following it.
        if (_random.Next(3) == 0)
        {
            _game.Relaunch();
            _game.Frames(_random.Next(20));
        }

        _game.Restart();
        // The handlers hang on a run and its world, so they must be attached anew; this also
        // reports what the last run still owed.
        Follow();
    }

    /// <summary>
    /// Needs at least one choice, since indexing an empty array throws.
    /// </summary>
    private T Any<T>(T[] choices) => choices[_random.Next(choices.Length)];
}
