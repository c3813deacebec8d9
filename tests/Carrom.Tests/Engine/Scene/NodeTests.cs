/*
 * Tests the node tree: the life of components, layout, transforms and cloning. Components are
 * watched through a diary that writes down each callback and can run an action in two of them, to
 * hide the tree or to throw. Trees come to life when they are put under the bench's canvas, and
 * the bench runs frames where a test needs them.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Harness;

namespace Carrom.Tests.Engine.Scene;

public sealed class NodeTests : IDisposable
{
    private readonly Bench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_component_lives_in_order_and_only_under_the_root()
    {
        var tree = new Node("Tree");
        var diary = tree.AddChild(new Node("Leaf")).Add(new Diary());
        // Nothing is called while the tree hangs outside the root, not even the creation.
        Assert.Empty(diary.Lines);

        _bench.Canvas.AddChild(tree);
        _bench.Frame();
        tree.Active = false;
        _bench.Frame();
        tree.Active = true;
        tree.Destroy();

        // One frame of 1/60 s holds two steps. The hidden frame adds nothing, and showing the tree
        // again enables the component without creating or starting it a second time. Destroying it
        // disables it first.
        Assert.Equal(
            "created enabled started step step update late disabled enabled disabled destroyed", string.Join(' ', diary.Lines));
        Assert.Null(_bench.Canvas.Find("Tree"));
    }

    [Fact]
    public void A_component_may_hide_its_tree_while_the_tree_comes_to_life()
    {
        var tree = new Node("Tree");
        // The parent's component is enabled before the child's, so the tree is hidden again before
        // its leaf has come to life.
        var first = tree.Add(new Diary { WhenEnabled = () => tree.Active = false });
        var second = tree.AddChild(new Node("Leaf")).Add(new Diary());

        _bench.Canvas.AddChild(tree);
        _bench.Frame();

        // Hidden before it was started, so "started" must not follow, even though a frame has run.
        Assert.Equal(["created", "enabled", "disabled"], first.Lines);
        Assert.Empty(second.Lines);
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_frame_goes_on()
    {
        _bench.ExpectedErrors.Add("broken");
        _bench.Place(new Diary { WhenUpdated = () => throw new InvalidOperationException("broken") });
        // Placed after the one that throws, so its update shows that the frame went on.
        var next = _bench.Place(new Diary());

        _bench.Frame();

        Assert.Contains("update", next.Lines);
        Assert.Single(_bench.Log);
    }

    [Fact]
    public void Anchored_rectangles_follow_their_parent()
    {
        var panel = _bench.Canvas.AddChild(new Node("Panel") { Size = new Vector2(400, 200) });
        var filling = panel.AddChild(new Node("Filling"));
        filling.Stretch(new Edges(10, 20, 30, 40));
        var corner = filling.AddChild(new Node("Corner") { Size = new Vector2(50) });
        corner.Dock(Anchor.TopRight, new Vector2(-5, 0));
        // The panel's top right is (200, 100). The filling stays 30 from the right and 20 from the
        // top, and the corner is docked 5 further left: (165, 80). A docked node's position is
        // that of its own top right corner, not of its middle.
        Assert.Equal(new Vector2(165, 80), corner.WorldPosition);

        panel.Size = new Vector2(600, 300);

        // The insets take 10 + 30 from the width and 20 + 40 from the height. No frame has run
        // since the resize, so reading the layout has to bring it up to date.
        Assert.Equal(new Vector2(560, 240), filling.Size);
        Assert.Equal(new Vector2(265, 130), _bench.Canvas["Panel/Filling/Corner"].WorldPosition);
    }

    [Fact]
    public void A_world_position_can_be_set_under_a_turned_and_scaled_parent()
    {
        var parent = _bench.Canvas.AddChild(
            new Node("Parent") { Position = new Vector2(10, 0), Scale = new Vector2(2), Up = -Vector2.UnitX });
        var child = parent.AddChild(new Node("Child"));

        child.WorldPosition = new Vector2(2, 0);

        Assert.Equal(90, parent.Rotation, 0.001);
        // The target is (-8, 0) from the parent. Turned back by 90 degrees that is (0, 8), and
        // halved for the scale (0, 4).
        Assert.Equal(0, Vector2.Distance(new Vector2(0, 4), child.Position), 0.001);
    }

    [Fact]
    public void A_clone_is_independent_of_its_original()
    {
        var original = _bench.Place(new Image { Fill = 0.5f }, new Vector2(10)).Node;
        original.AddChild(new Node("Hidden") { Active = false });

        var clone = original.Clone();
        // The original is changed and destroyed after the cloning, so anything shared with the
        // clone would show.
        original.Get<Image>().Fill = 1;
        original.Destroy();

        Assert.Equal((0.5f, new Vector2(10), false), (clone.Get<Image>().Fill, clone.Size, clone["Hidden"].Active));
    }

    private sealed class Diary : Component, IFixedStep, IUpdate, ILateUpdate
    {
        public List<string> Lines { get; } = [];

        public Action? WhenEnabled { get; init; }

        public Action? WhenUpdated { get; init; }

        public void FixedStep() => Lines.Add("step");

        public void Update(float delta) => Note("update", WhenUpdated);

        public void LateUpdate() => Lines.Add("late");

        protected override void OnCreated() => Lines.Add("created");

        protected override void OnEnabled() => Note("enabled", WhenEnabled);

        protected override void OnStarted() => Lines.Add("started");

        protected override void OnDisabled() => Lines.Add("disabled");

        protected override void OnDestroyed() => Lines.Add("destroyed");

        private void Note(string line, Action? then)
        {
            // The line goes in before the action, so a callback that throws or hides the tree is
            // still on record.
            Lines.Add(line);
            then?.Invoke();
        }
    }
}
