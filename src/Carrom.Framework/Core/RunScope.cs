using System.Globalization;
using Carrom.Engine.Loop;
using Carrom.Framework.Core.Configuration;
using Carrom.Framework.Core.Records;
using Carrom.Framework.Core.Storage;
using Carrom.Framework.Ui.Effects;
using Carrom.Modules;
using Carrom.Modules.Localization;

namespace Carrom.Framework.Core;

/// <summary>The one owner of everything in a run; the framework's statics are views of the thread's current one.</summary>
public sealed class RunScope : IDisposable
{
    [ThreadStatic]
    private static RunScope? _current;

    private readonly Dictionary<Type, object> _states = [];
    private readonly Stack<IDisposable> _disposables = [];
    private ModuleSet? _modules;
    private bool _isDisposed;

    /// <summary>Reads the configuration, makes a world and becomes current. <see cref="StartModules"/> comes next.</summary>
    /// <exception cref="ConfigException">The configuration is faulty; nothing has been started.</exception>
    public RunScope(Host host)
    {
        Config = ConfigLoader.Load(host);
        World = new World(host);
        SettingsFile = Add(new SettingsFile(World, DefaultSettingHelper.SettingFileName));
        Enter();
    }

    public static RunScope Current => _current ?? throw new InvalidOperationException("No run is current on this thread.");

    public static RunScope? CurrentOrNull => _current;

    /// <summary>The player's regional settings or, outside a run, the thread's.</summary>
    public static CultureInfo Culture => _current?.World.Host.Culture ?? CultureInfo.CurrentCulture;

    public World World { get; }

    public QJConfigComponent Config { get; }

    /// <summary>The file behind the settings, which tells when it has been written and when it cannot be.</summary>
    public SettingsFile SettingsFile { get; }

    public ModuleSet Modules => _modules ?? throw new InvalidOperationException("The modules have not been started.");

    /// <summary>The game has asked its host for a new run once this one has ended.</summary>
    public bool WantsToRestart { get; internal set; }

    internal IPlatformDiagnostics? Diagnostics { get; set; }

    /// <summary>The current run's one <typeparamref name="T"/>, in place of a static field. First use constructs it.</summary>
    public static T State<T>()
        where T : class
    {
        var run = Current;
        return run.Find<T>() ?? run.Add(ClassFactory.GetClass<T>());
    }

    /// <summary>Makes this the run that the calling thread's statics see.</summary>
    public void Enter() => _current = _isDisposed ? throw new ObjectDisposedException(nameof(RunScope)) : this;

    /// <summary>Starts the modules on the settings file and in the configured resource mode.</summary>
    /// <param name="parser">Reads the dictionaries.</param>
    /// <param name="adjust">Changes the options, to name the roots of forms and entities, say.</param>
    public void StartModules(IDictionaryParser parser, Func<ModuleOptions, ModuleOptions>? adjust = null)
    {
        var options = new ModuleOptions
        {
            SettingStorage = new DefaultSettingHelper(),
            DictionaryParser = parser,
            ResourceMode = Config.ResourceMode,
            GameVersion = Config.VersionName,
        };
        _modules = new ModuleSet(World, adjust?.Invoke(options) ?? options);
        UIShaders.AddMaterials(_modules.Resource);
    }

    /// <summary>What the run holds under exactly this type, if anything.</summary>
    public T? Find<T>()
        where T : class =>
        _states.TryGetValue(typeof(T), out var state) ? (T)state : null;

    /// <summary>Hands the run its one <typeparamref name="T"/>, which it disposes at its end if it can be.</summary>
    public T Add<T>(T state)
        where T : class
    {
        _states.Add(typeof(T), state);
        if (state is IDisposable disposable)
        {
            _disposables.Push(disposable);
        }

        return state;
    }

    /// <summary>Ends the world, then the run's state, newest first. The settings go last, and are on disk on return.</summary>
    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        var other = _current == this ? null : _current;
        Enter();
        World.Dispose();
        while (_disposables.TryPop(out var state))
        {
            World.Log.Guard(state.Dispose);
        }

        _states.Clear();
        _isDisposed = true;
        _current = other;
    }

    internal void ForgetComponents() => (_modules, Diagnostics) = (null, null);
}
