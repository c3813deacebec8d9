using System.Text.Json;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Modules;
using Carrom.Modules.Localization;

namespace Carrom.Harness;

/// <summary>A run with its modules, configuration, settings, cameras and canvas, but no game.</summary>
public sealed class FrameworkBench : Driver
{
    private readonly TempFolder _scratch = new();

    /// <param name="config">JSON to lay over the shipped configuration.</param>
    /// <param name="dataFolder">A folder that outlives the run, to start another on; otherwise a fresh one.</param>
    /// <param name="host">Changes the host: its culture, say.</param>
    /// <param name="modules">Changes the modules' options. Dictionaries are flat JSON objects unless it sets a parser.</param>
    public FrameworkBench(
        string config = "{}",
        string? dataFolder = null,
        Func<Host, Host>? host = null,
        Func<ModuleOptions, ModuleOptions>? modules = null)
    {
        File.WriteAllText(_scratch["config.json"], config);
        var plainHost = CreateHost(dataFolder ?? _scratch["Data"], seed: 1) with { ConfigFile = _scratch["config.json"] };
        Run = new RunScope(host?.Invoke(plainHost) ?? plainHost);

        Canvas = Bench.AddCamerasAndCanvas(Run.World);
        GameEntryBase.MainCamera = Run.World.Root.Camera!;
        GameEntryBase.UICamera = Canvas.Camera!;
        GameEntryBase.CanvasScaler = Canvas.Get<CanvasScaler>();

        modules ??= options => options;
        Run.StartModules(new FlatDictionaryParser(), options => modules(options with { FormRoot = Canvas }));
    }

    public RunScope Run { get; }

    /// <summary>Driving the world makes this run current, so a test may change threads or take turns between runs.</summary>
    public override World World
    {
        get
        {
            Run.Enter();
            return Run.World;
        }
    }

    public Node Canvas { get; }

    protected override void End()
    {
        Run.Dispose();
        _scratch.Dispose();
    }

    private sealed class FlatDictionaryParser : IDictionaryParser
    {
        public Language SystemLanguage => Language.English;

        public bool ParseData(LocalizationModule localization, string dictionaryString) =>
            JsonSerializer.Deserialize<Dictionary<string, string>>(dictionaryString)!
                .All(text => localization.AddRawString(text.Key, text.Value));
    }
}
