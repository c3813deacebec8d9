/*
 * Checks how ClipPlayer moves, shows, turns and fades nodes over time, raises events and hands
 * over from clip to clip. The constructor builds a small tree with three clips, and events and
 * completions land in one list, so that their order can be compared. The bench supplies the time:
 * Wait lets it pass, and RunFrame makes a single long frame.
 */
using Carrom.Engine.Animation;
using Carrom.Engine.Scene;
using Carrom.Harness;

namespace Carrom.Tests.Engine.Animation;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly Bench _bench = new();
    private readonly List<string> _heard = [];
    private readonly ClipPlayer _player;
    private readonly Node _lid;
    private readonly Node _glow;

    public ClipPlayerTests()
    {
        _player = _bench.Place(new ClipPlayer(
            new Clip("open").Move("Lid", (0, 0, 0), (1, 0, 100, Ease.InQuad)).Show("Lid/Glow", from: 0.75f).Event("burst", at: 1),
            new Clip("idle").Rotate("Lid", (0, 0), (1, 40)).Event("round", at: 0),
            new Clip("blink").Fade("", (0, 1), (0.04f, 0)).Event("late", at: 0.03f).Event("early", at: 0.01f)));
        // The nodes join after the player is placed, so their paths in the clips must be looked up
        // later than that.
        _lid = _player.Node.AddChild(new Node("Lid") { Position = new Vector2(0, 50) });
        _glow = _lid.AddChild(new Node("Glow") { Active = false });
        _player.EventReached += _heard.Add;
    }

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_clip_plays_from_the_set_up_pose_and_holds_its_end_until_the_pose_is_reset()
    {
        _player.Play("open", completed: () => _heard.Add("done"));
        _bench.Wait(0.5);
        // Keys are offsets from the set-up position: half-way, InQuad gives 0.25 of 100, so 50
        // becomes 75.
        Assert.Equal(75, _lid.Position.Y, 0.01f);
        Assert.False(_glow.Active);

        _bench.Wait(1);
        Assert.Equal((150, true, null), (_lid.Position.Y, _glow.Active, _player.Playing()));
        Assert.Equal(["burst", "done"], _heard);

        _player.ResetPose();
        Assert.Equal((50, false), (_lid.Position.Y, _glow.Active));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_next_clip_takes_over_without_the_leftovers_of_the_last(bool isQueued)
    {
        _player.Play("open", completed: isQueued ? null : () => _player.Play("idle", loop: true));
        if (isQueued)
        {
            _player.Queue("idle", loop: true);
        }

        _bench.Wait(2.5);
        // One second of "open" leaves 1.5 for "idle": "round" sounds at its start and at its
        // repeat, and the lid is half-way to 40 degrees.
        Assert.Equal(["burst", "round", "round"], _heard);
        Assert.Equal(20, _lid.Rotation, 0.01f);
        // "idle" does not move the lid, so the 100 that "open" added must be gone.
        Assert.Equal(50, _lid.Position.Y);
    }

    [Fact]
    public void A_long_frame_raises_every_event_and_a_cleared_track_leaves_the_others_playing()
    {
        _player.Play("open");
        _player.Play("blink", loop: true, track: 1);
        _player.Clear(track: 0);
        _bench.World.RunFrame(TimeSpan.FromSeconds(0.1), canvas: null);
        // In 0.1 s the 0.04 s clip runs two and a half times: early at 0.01, 0.05 and 0.09, late
        // at 0.03 and 0.07. Time decides the order, although "late" was added first.
        Assert.Equal(["early", "late", "early", "late", "early"], _heard);
        Assert.Equal(50, _lid.Position.Y);
    }

    [Fact]
    public void A_clone_made_in_mid_clip_knows_the_true_set_up_pose()
    {
        _player.Play("open");
        _bench.Wait(0.5);
        var clone = _player.Node.Clone();
        clone.Get<ClipPlayer>().ResetPose();
        // The lid was off its place when cloned, so a clone that took its current pose for the
        // set-up one would not return to 50.
        Assert.Equal(50, clone["Lid"].Position.Y);
        Assert.NotEqual(50, _lid.Position.Y);
    }
}
