using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Modules.Events;
using Carrom.Modules.Resources;

namespace Carrom.Modules.Scenes;

/// <summary>Puts whole scenes into the world beside what the game started with, and takes them out again.</summary>
public sealed class SceneModule(World world, ResourceModule resources, EventModule events)
{
    private readonly Dictionary<string, string[]> _dependencies = [];
    private readonly Dictionary<string, Node> _loaded = [];

    public IReadOnlyCollection<string> LoadedScenes => _loaded.Keys;

    /// <summary>Registers the code that builds a scene, and the assets that must have loaded before it runs.</summary>
    public void AddScene(string assetName, Func<Node> build, params string[] dependencies)
    {
        resources.AddTemplate(assetName, build);
        _dependencies[assetName] = dependencies;
    }

    /// <summary>Loads a scene and answers with events. A scene that is loaded already is built anew.</summary>
    public void Load(string assetName, object? userData = null)
    {
        var dependencies = _dependencies.GetValueOrDefault(assetName, []);
        world.Work.Post(() => GoOn(loaded: 0));

        void GoOn(int loaded)
        {
            events.Fire(new SceneLoadProgressed(assetName, (loaded + 1f) / (dependencies.Length + 1), userData));
            if (loaded == dependencies.Length)
            {
                Build(assetName, userData);
                return;
            }

            resources.Load<object>(
                dependencies[loaded],
                _ =>
                {
                    var count = loaded + 1;
                    events.Fire(new SceneDependencyLoaded(assetName, dependencies[loaded], count, dependencies.Length, userData));
                    GoOn(count);
                },
                reason => events.Fire(new SceneLoadFailed(assetName, reason, userData)));
        }
    }

    /// <summary>Builds a scene whose assets are there already, at once and without events.</summary>
    public Node Open(string assetName)
    {
        var scene = resources.Instantiate(assetName);
        Unload(assetName);
        return _loaded[assetName] = world.Root.AddChild(scene);
    }

    public void Unload(string assetName)
    {
        if (_loaded.Remove(assetName, out var scene))
        {
            scene.Destroy();
        }
    }

    public void UnloadAll()
    {
        foreach (var assetName in _loaded.Keys.ToArray())
        {
            Unload(assetName);
        }
    }

    private void Build(string assetName, object? userData)
    {
        try
        {
            Open(assetName);
            events.Fire(new SceneLoaded(assetName, userData));
        }
        catch (Exception fault)
        {
            events.Fire(new SceneLoadFailed(assetName, fault.Message, userData));
        }
    }
}
