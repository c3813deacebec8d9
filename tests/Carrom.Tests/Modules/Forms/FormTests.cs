/*
 * Checks the life of forms: building, pooling, covering, pausing, closing from within a hook, and
 * failing to build. The constructor registers templates A, B and C, whose Probe writes each hook
 * into the shared Trace. Most tests open forms through the Open helper, which also runs the frame
 * that the opening needs. The tests of drawing run their own frames on a surface instead, to see
 * in which frame a form opens and its pictures are begun.
 */
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Harness;
using Carrom.Modules.Forms;

namespace Carrom.Tests.Modules.Forms;

public sealed class FormTests : ModuleTest
{
    private readonly FormGroup _group;

    public FormTests()
    {
        // The 2 is the group's depth, which comes first in traces such as "depth 2.1"; the second
        // number is the form's place in the group, from 1.
        _group = Modules.UI.AddGroup("Main", 2);
        foreach (var name in (string[])["A", "B", "C"])
        {
            Modules.Resource.AddTemplate($"UI/{name}.form", () => new Node("").Add(new Probe(name, Trace)).Node);
        }
    }

    [Fact]
    public void A_form_is_built_once_and_reused_under_new_serial_ids()
    {
        var opened = Bench.Collect<FormOpened>();
        var form = Open("A");
        Assert.Equal("Main/A(Clone)", form.Node.Path);

        Modules.UI.Close(form);
        // Closing a closed form does nothing: the trace below holds one "A close". Reopening gives
        // the same object without a second "init", but under serial id 2.
        Modules.UI.Close(form);
        Assert.False(form.Node.IsLive);
        Assert.Same(form, Open("A"));

        AssertTrace("A init", "A depth 2.1", "A open", "A close", "A recycle", "A depth 2.1", "A open");
        Assert.True(form.Node.IsLive);
        Assert.Equal([1, 2], opened.Select(args => args.SerialId));
    }

    /// <summary>A form built ahead stays hidden and shut until it is asked for, and its opening builds nothing.</summary>
    [Fact]
    public void A_form_prepared_ahead_is_built_once_hidden_and_opened_from_the_pool()
    {
        Modules.UI.Prepare("UI/A.form", "Main");
        Modules.UI.Prepare("UI/A.form", "Main");
        Bench.Frame();
        var built = Assert.Single(Bench.World.Root.Tree(), node => node.Name == "A(Clone)");
        Assert.False(built.IsLive);
        Assert.Empty(Modules.UI.Forms);

        var form = Open("A");
        Assert.Same(built, form.Node);
        // Preparing a form that is already open adds no second copy either.
        Modules.UI.Prepare("UI/A.form", "Main");
        Assert.Single(Bench.World.Root.Tree(), node => node.Name == "A(Clone)");
        AssertTrace("A init", "A depth 2.1", "A open");
        Assert.True(form.Node.IsLive);
    }

    /// <summary>
    /// A form that a timer asks for opens before that frame is drawn, which shows it, so the player misses no tick; its
    /// pictures are begun on other threads first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_form_that_a_timer_asks_for_opens_and_shows_in_the_same_frame(bool isPooled)
    {
        using var surface = Bench.CreateSurface();
        if (isPooled)
        {
            // Opening and closing once leaves the form in the pool, so the timer's request below
            // finds it already built.
            Modules.UI.Close(Open("A"));
            Bench.Frame();
        }

        Bench.World.Root.After(0, () => Modules.UI.Open("UI/A.form", "Main"));

        // The query is lazy, and ToArray is what runs the three frames, after the timer is set.
        // The form has to be open from the first of them.
        var halfSet = Enumerable.Range(0, 3).Select(frame =>
        {
            Assert.True(Bench.World.RunFrame(Driver.FrameTime, surface.Canvas));
            Assert.True(Modules.UI.Forms is [.., { AssetName: "UI/A.form" }], $"Not open after frame {frame}.");
            return Bench.World.IsSceneHalfSet!();
        }).ToArray();

        Assert.Equal([true, false, false], halfSet);
    }

    /// <summary>
    /// A frame that opens a form begins what it lacks, its copies and texts, on other threads before it draws it: all of
    /// them for one built from its template, and for a screen or a pop-up taken back from the pool the texts that it was
    /// given as it opened.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void The_frame_that_opens_a_form_begins_its_pictures_aside(bool isScreen, bool isPooled)
    {
        Modules.UI.AddGroup("Screens", 0, holdsScreens: true);
        var group = isScreen ? "Screens" : "Main";
        using var surface = Bench.CreateSurface();
        if (isPooled)
        {
            // The first round is thrown away; it serves to build the form and leave it closed for
            // reuse.
            _ = OpenAndDraw();
        }

        Assert.Equal([true, false], OpenAndDraw());

        bool[] OpenAndDraw()
        {
            Modules.UI.Open("UI/A.form", group);
            // The spread runs both frames before the form is closed. The expected pair means that
            // the opening frame leaves pictures unfinished and the next one has them all.
            bool[] halfSet = [.. Enumerable.Range(0, 2).Select(_ =>
            {
                Assert.True(Bench.World.RunFrame(Driver.FrameTime, surface.Canvas));
                return Bench.World.IsSceneHalfSet!();
            })];
            Modules.UI.Close(Modules.UI.Forms[^1]);
            return halfSet;
        }
    }

    [Fact]
    public void A_pausing_form_hides_and_stops_all_behind_it_until_it_closes()
    {
        var (a, b) = (Open("A"), Open("B"));
        Assert.True(a is { IsCovered: true, Visible: true });
        Trace.Clear();

        var updates = a.Updates;
        var c = Open("C", pauses: true);
        // B is covered and then paused, from the front to the back. A gets no "cover" because B
        // covered it already. Its update count stands still even in the frame in which C opens.
        AssertTrace("C init", "C depth 2.3", "C open", "B cover", "B pause", "A pause");
        Assert.False(a.Visible || b.Visible);
        Assert.Equal(updates, a.Updates);

        Modules.UI.Close(c);
        AssertTrace("C close", "B reveal", "B resume", "A resume", "C recycle");
        Assert.True(a.Visible && b.Visible);
    }

    [Fact]
    public void Forms_may_close_themselves_from_their_hooks()
    {
        var (a, b) = (Open("A"), Open("B"));
        b.Closing = ("cover", Modules.UI);
        var c = Open("C");
        // B closes itself when C covers it, so C moves down from place 3 to place 2 and the places
        // stay without a gap.
        Assert.Equal([(a, 1), (c, 2)], _group.Forms.Select(form => ((Probe)form, form.DepthInGroup)));

        b.Closing = ("open", Modules.UI);
        // The Open helper would fail here, as it looks for the form after the frame and B is gone
        // by then. C must end visible and uncovered although B opened over it with pausing.
        Modules.UI.Open("UI/B.form", "Main", pauseCoveredForms: true);
        Bench.Frame();
        Assert.Equal([a, c], Modules.UI.Forms);
        Assert.True(c is { Visible: true, IsCovered: false });
    }

    [Theory]
    [InlineData("missing", "no template")]
    [InlineData("bare", "has no FormLogic")]
    [InlineData("broken", "no child")]
    public void A_form_that_cannot_be_built_is_reported_and_leaves_nothing_behind(string asset, string reason)
    {
        Modules.Resource.AddTemplate("bare", () => new Node(""));
        Modules.Resource.AddTemplate("broken", () => new Node("").Add(new Broken()).Node);
        Bench.ExpectedErrors.Add(reason);
        var failures = Bench.Collect<FormOpenFailed>();

        var serialId = Modules.UI.Open(asset, "Main");
        // The frame run by this helper also settles the failed request. The group must then hold
        // A's node alone, with no remains of the failed form.
        var next = Open("A");

        Assert.Equal(serialId, Assert.Single(failures).SerialId);
        Assert.Equal([next.Node], _group.Node.Children);
        Assert.False(Modules.UI.IsBusy);
    }

    /// <summary>
    /// Looks the form up by serial id after the frame, so the test fails here if the form did not
    /// stay open.
    /// </summary>
    private Probe Open(string name, bool pauses = false)
    {
        var serialId = Modules.UI.Open($"UI/{name}.form", "Main", pauses);
        Bench.Frame();
        return Assert.IsType<Probe>(Modules.UI.Forms.Single(form => form.SerialId == serialId));
    }

    private sealed class Broken : FormLogic
    {
        /// <summary>
        /// Asking for a child that does not exist throws, which makes the building fail in the
        /// middle of initialization.
        /// </summary>
        protected override void OnInit(object? userData) => Node["Absent"].Active = true;
    }

    private sealed class Probe(string name, List<string> trace) : FormLogic
    {
        public int Updates { get; private set; }

        /// <summary>
        /// Names a hook in which the form closes itself. It is not cleared after use, so it acts at
        /// each later call of that hook until it is set anew.
        /// </summary>
        public (string Hook, FormModule Module)? Closing { get; set; }

        protected override void OnInit(object? userData) => Note("init");

        protected override void OnOpen(object? userData) => Note("open");

        protected override void OnClose(bool isShutdown, object? userData) => Note("close");

        protected override void OnRecycle() => Note("recycle");

        protected override void OnPause() => Note("pause");

        protected override void OnResume() => Note("resume");

        protected override void OnCover() => Note("cover");

        protected override void OnReveal() => Note("reveal");

        protected override void OnDepthChanged(int groupDepth, int depthInGroup) => Note($"depth {groupDepth}.{depthInGroup}");

        protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Updates++;

        /// <summary>
        /// The hook is traced before the form is closed, so the trace keeps the order in which
        /// hooks began. The "close" noted during that closing does not match "cover" or "open", so
        /// it does not close again.
        /// </summary>
        private void Note(string hook)
        {
            trace.Add($"{name} {hook}");
            if (Closing is { } closing && closing.Hook == hook)
            {
                closing.Module.Close(this);
            }
        }
    }
}
