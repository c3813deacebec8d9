using Carrom.Engine.Scene;
using Carrom.Modules.Entities;
using Carrom.Modules.Forms;
using Carrom.Modules.Scenes;
using Carrom.Modules.States;

namespace Carrom.Tests.Modules;

public sealed class ModuleSetTests : ModuleTest
{
    private Action<string>? _note;

    public ModuleSetTests()
    {
        _note = Trace.Add;
        Modules.UI.AddGroup("Main", 0);
        Modules.Entity.AddGroup("Game");
        Modules.Resource.AddTemplate("form", () => new Node("").Add(new Screen(Note)).Node);
        Modules.Resource.AddTemplate("entity", () => new Node("").Add(new Piece(Note)).Node);
    }

    [Fact]
    public void A_turn_opens_in_request_order_then_delivers_events_then_updates()
    {
        Modules.Procedure.Start<Main>(new Main(Note));
        Modules.Event.Subscribe<string>(Note);
        Modules.Event.Fire("event");
        Modules.Entity.Show(1, "entity", "Game");
        Modules.UI.Open("form", "Main", userData: () => Modules.Entity.Show(2, "entity", "Game"));
        AssertTrace("enter");

        Bench.Frame();

        AssertTrace("show 1", "open", "show 2", "event", "procedure", "form", "entity 1", "entity 2");
    }

    [Fact]
    public void A_procedure_is_left_and_the_next_entered_before_the_change_returns()
    {
        Modules.Procedure.Start<Launch>(new Launch(Note), new Main(Note));

        AssertTrace("launch left", "enter", "changed");
        Assert.IsType<Main>(Modules.Procedure.Current);
    }

    [Fact]
    public void The_end_of_the_run_closes_everything_after_the_quit_notice_and_saves_last()
    {
        OpenEverything();
        Trace.Clear();
        _note += step => Modules.Setting.SetString("last", step);
        Bench.World.Quitting += () => Note("quitting");

        Bench.World.Dispose();

        AssertTrace("quitting", "leave True", "close True", "hide True");
        Assert.Equal(["last=hide True", "flush"], Bench.Storage.Writes);
    }

    [Fact]
    public void A_steady_turn_allocates_nothing_even_with_events()
    {
        _note = null;
        OpenEverything();
        Modules.Event.Subscribe<int>(number => Modules.Event.Fire(number + 1));
        Modules.Event.Fire(0);
        Bench.Frames(3);

        Allocations.AssertNone(() => Bench.World.RunFrame(TimeSpan.FromSeconds(0.02), canvas: null));
    }

    [Fact]
    public void A_second_pause_does_not_forget_the_speed()
    {
        Bench.World.Clock.Scale = 2;
        Modules.Base.PauseGame();
        Modules.Base.PauseGame();
        Assert.Equal(0, Bench.World.Clock.Scale);

        Modules.Base.ResumeGame();

        Assert.Equal(2, Bench.World.Clock.Scale);
    }

    [Fact]
    public void A_scene_is_built_only_once_what_it_needs_has_loaded()
    {
        var (loaded, failed) = (Bench.Collect<SceneLoaded>(), Bench.Collect<SceneLoadFailed>());
        Modules.Scene.AddScene("Menu.scene", () => new Node(""), "menu.txt");
        Modules.Scene.Load("Menu.scene");
        Bench.Frame();
        Assert.Single(failed);
        Assert.Empty(Modules.Scene.LoadedScenes);

        Bench.WriteAsset("menu.txt", "");
        Modules.Scene.Load("Menu.scene");
        Bench.Frame();
        Assert.Single(loaded);

        var scene = Bench.World.Root["Menu(Clone)"];
        Modules.Scene.UnloadAll();
        Assert.True(scene.IsDestroyed);
    }

    private void Note(string step) => _note?.Invoke(step);

    private void OpenEverything()
    {
        Modules.Procedure.Start<Main>(new Main(Note));
        Modules.UI.Open("form", "Main");
        Modules.Entity.Show(1, "entity", "Game");
        Bench.Frame();
    }

    private sealed class Launch(Action<string> note) : Procedure
    {
        protected override void OnEnter()
        {
            ChangeState<Main>();
            note("changed");
        }

        protected override void OnLeave(bool isShutdown) => note("launch left");
    }

    private sealed class Main(Action<string> note) : Procedure
    {
        protected override void OnEnter() => note("enter");

        protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => note("procedure");

        protected override void OnLeave(bool isShutdown) => note($"leave {isShutdown}");
    }

    private sealed class Screen(Action<string> note) : FormLogic
    {
        protected override void OnOpen(object? userData)
        {
            note("open");
            (userData as Action)?.Invoke();
        }

        protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => note("form");

        protected override void OnClose(bool isShutdown, object? userData) => note($"close {isShutdown}");
    }

    private sealed class Piece(Action<string> note) : EntityLogic
    {
        private string _name = "";

        protected override void OnShow(object? userData)
        {
            _name = $"entity {Id}";
            note($"show {Id}");
        }

        protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => note(_name);

        protected override void OnHide(bool isShutdown, object? userData) => note($"hide {isShutdown}");
    }
}
