using Carrom.Engine.Loop;
using Carrom.Harness;
using Carrom.Modules;
using Carrom.Modules.Localization;

namespace Carrom.Tests.Modules;

/// <summary>The modules in an empty world, over an asset folder of their own.</summary>
internal sealed class ModuleBench : Driver
{
    public ModuleBench(bool loadsInBackground = false)
    {
        World = new World(CreateHost(Folder["data"], seed: 1) with
        {
            AssetFolder = Directory.CreateDirectory(Folder["game"]).FullName,
            IsDeterministic = !loadsInBackground,
        });
        Modules = new ModuleSet(World, new ModuleOptions
        {
            SettingStorage = Storage,
            DictionaryParser = new PairParser(),
        });
    }

    public override World World { get; }

    public ModuleSet Modules { get; }

    public TempFolder Folder { get; } = new();

    public MemorySettings Storage { get; } = new();

    public void WriteAsset(string name, string text) => File.WriteAllText(Folder[$"game/{name}"], text);

    /// <summary>The events of a type, as they arrive from now on.</summary>
    public List<T> Collect<T>()
    {
        var heard = new List<T>();
        Modules.Event.Subscribe<T>(heard.Add);
        return heard;
    }

    /// <summary>Runs frames until other threads have done their part, which no virtual clock can hurry.</summary>
    public void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            Frame();
            return condition();
        },
        TimeSpan.FromMinutes(1)));

    protected override void End()
    {
        base.End();
        Folder.Dispose();
    }

    /// <summary>Reads "key=text;key=text".</summary>
    private sealed class PairParser : IDictionaryParser
    {
        public Language SystemLanguage => Language.English;

        public bool ParseData(LocalizationModule localization, string dictionaryString) =>
            dictionaryString.Split(';').Select(pair => pair.Split('=')).All(pair => localization.AddRawString(pair[0], pair[1]));
    }
}
