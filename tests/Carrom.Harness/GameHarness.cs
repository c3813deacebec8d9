using Carrom.Engine.Input;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Startup;
using Carrom.Harness.Platform;

namespace Carrom.Harness;

/// <summary>The real game on a data folder of its own, played as a person plays it.</summary>
/// <example>
/// <code>
/// using var game = GameHarness.Start(Profile.AfterTutorial with { Coins = 500 }, new Setup { Language = Setup.Hindi });
/// game.Click&lt;HomeForm&gt;("Content/BottomNode/SpinNode");
/// game.Click&lt;SpinForm&gt;("Content/SpinBtn");
/// var reward = game.WaitFor&lt;GetRewardForm&gt;();
/// </code>
/// </example>
/// <remarks>The game's statics, such as <c>PlayerService.Instance</c>, show the run that this thread drove last.</remarks>
public sealed class GameHarness : Driver
{
    private readonly TempFolder _scratch = new();
    private readonly Setup _setup;
    private CarromGame _game = null!;

    private GameHarness(Setup setup) => _setup = setup;

    public override World World => Run.World;

    public RunScope Run
    {
        get
        {
            _game.Run.Enter();
            return _game.Run;
        }
    }

    public string DataFolder => _scratch["Data"];

    /// <summary>Holds the forms, the launch screen, the overlays and the advertising mock-ups.</summary>
    public Node Canvas => World.Root["Builtin/UI/UI Form Instances"];

    public LoadingLayer LaunchScreen => Canvas.Get<LoadingLayer>(nameof(LoadingLayer));

    /// <summary>The native side of the present run, which also decides how videos go.</summary>
    public RecordingBridge Bridge { get; private set; } = null!;

    /// <summary>The names of the present run's analytics events, in order; <see cref="Bridge"/> has their JSON.</summary>
    public IReadOnlyList<string> Events => [.. Bridge.EventNames];

    public List<NativeCall> NativeCalls => Bridge.Calls;

    /// <summary>The sounds that have begun in the present run, muted or not.</summary>
    public List<SoundId> Sounds { get; } = [];

    public SortedSet<string> MissingKeys { get; } = [];

    public SortedSet<string> MissingSprites { get; } = [];

    /// <summary>Starts the game and waits until the launch screen has given way to the home screen, or to the tutorial.</summary>
    public static GameHarness Start(Profile profile, Setup? setup = null)
    {
        var game = Launch(profile, setup);
        try
        {
            game.FinishLaunch();
            return game;
        }
        catch
        {
            game.End();
            throw;
        }
    }

    /// <summary>Starts the game, and runs no frame yet.</summary>
    public static GameHarness Launch(Profile profile, Setup? setup = null)
    {
        var game = new GameHarness(setup ??= new Setup());
        game.Display.PixelSize = setup.WindowSize;
        File.WriteAllText(game._scratch["config.json"], setup.Config);
        try
        {
            game.Boot();
        }
        catch
        {
            game._scratch.Dispose();
            throw;
        }

        profile.Save();
        if (setup.Language is { } language)
        {
            GameEntry.Setting.SetString(ProcedureLaunch.LanguageSetting, language.ToString());
        }

        return game;
    }

    public void FinishLaunch()
    {
        WaitUntil(() => GameEntry.Procedure.Current is ProcedureMain && !GameEntry.UI.IsBusy);
        WaitUntil(() => !LaunchScreen.IsRunning);
    }

    /// <summary>Quits, and starts again on the same folder and clock.</summary>
    /// <param name="whileClosed">What happens in between: to the files, or to the <see cref="Driver.Time"/>.</param>
    public void Restart(Action? whileClosed = null)
    {
        Relaunch(whileClosed);
        FinishLaunch();
    }

    /// <summary>Ends the run as a crash or a kill would, with the files as the last frame left them, and starts again.</summary>
    public void Crash()
    {
        CrashAndRelaunch();
        FinishLaunch();
    }

    /// <summary>The same, but runs no frame yet.</summary>
    public void CrashAndRelaunch()
    {
        // The lock is the run's own, and goes with it.
        var files = Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) != ".lock")
            .ToDictionary(file => file, File.ReadAllBytes);
        Relaunch(() =>
        {
            foreach (var file in Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories).Except(files.Keys)
                .Where(file => Path.GetExtension(file) != ".lock"))
            {
                File.Delete(file);
            }

            foreach (var (file, bytes) in files)
            {
                File.WriteAllBytes(file, bytes);
            }
        });
    }

    /// <summary>The same, but runs no frame yet.</summary>
    public void Relaunch(Action? whileClosed = null)
    {
        _game.Dispose();
        whileClosed?.Invoke();
        Boot();
    }

    /// <summary>Moves the wall clock on, with only one frame of game time passing.</summary>
    public void JumpClock(TimeSpan span)
    {
        Time.Advance(span);
        Frame();
    }

    public bool IsOpen<TForm>()
        where TForm : MyQJXViewForm => Find<TForm>() is not null;

    /// <summary>The open form of a type that opened last.</summary>
    public TForm Form<TForm>()
        where TForm : MyQJXViewForm =>
        Find<TForm>() ?? throw new HarnessException($"{typeof(TForm).Name} is not open. {DescribeForms()}");

    /// <summary>Runs frames until a form is open and has popped in.</summary>
    public TForm WaitFor<TForm>(double seconds = 30)
        where TForm : MyQJXViewForm
    {
        try
        {
            WaitUntil(() => Find<TForm>() is { Node.IsLive: true, HasPoppedIn: true }, seconds, typeof(TForm).Name);
            return Form<TForm>();
        }
        catch (HarnessException failure)
        {
            throw new HarnessException($"{failure.Message}\n{DescribeForms()}");
        }
    }

    public void WaitForClose<TForm>(double seconds = 30)
        where TForm : MyQJXViewForm => WaitUntil(() => !IsOpen<TForm>(), seconds, $"{typeof(TForm).Name} to close");

    /// <summary>Waits for a form and clicks its child at a path; fails when that is hidden or covered.</summary>
    public void Click<TForm>(string path)
        where TForm : MyQJXViewForm => Click(WaitFor<TForm>().Node[path]);

    /// <summary>Whether the child at a path of an open form can be seen.</summary>
    public bool Shows<TForm>(string path)
        where TForm : MyQJXViewForm => Form<TForm>().Node[path].IsLive;

    /// <summary>What the label at a path of an open form says; fails when it is hidden.</summary>
    public string Text<TForm>(string path)
        where TForm : MyQJXViewForm =>
        Shows<TForm>(path) ? Form<TForm>().Node.Get<Label>(path).Text : throw new HarnessException($"'{path}' is hidden.");

    /// <summary>Clicks into the text field at a path, and types over all that it holds.</summary>
    public void Type<TForm>(string path, string text)
        where TForm : MyQJXViewForm
    {
        Click<TForm>(path);
        Press(Key.A, KeyModifiers.Shortcut);
        Press(Key.Backspace);
        World.Keyboard.Type(text);
        Frame();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        World.Keyboard.Press(key, modifiers);
        Frame();
    }

    protected override void End()
    {
        _game.Dispose();
        _scratch.Dispose();
    }

    private TForm? Find<TForm>()
        where TForm : MyQJXViewForm => Run.Modules.UI.Forms.OfType<TForm>().LastOrDefault();

    private string DescribeForms() => $"Open: [{string.Join(", ", Run.Modules.UI.Forms.Select(form => form.GetType().Name))}].";

    private void Boot()
    {
        var host = _setup.Host(CreateHost(DataFolder, _setup.Seed) with { ConfigFile = _scratch["config.json"] });
        Bridge = new RecordingBridge();
        _game = CarromGame.Start(host, _ => Bridge);
        Sounds.Clear();
        GameEntry.Sound.Played += sound =>
            Sounds.Add(Enum.Parse<SoundId>(Path.GetFileNameWithoutExtension(sound.AssetName.AsSpan())));
        GameEntry.Localization.KeyMissing += key => MissingKeys.Add(key);
        GameEntry.Event.Subscribe<SpriteMissing>(missing => MissingSprites.Add(missing.ImagePath));
    }
}
