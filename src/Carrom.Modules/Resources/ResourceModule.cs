using System.Diagnostics.CodeAnalysis;
using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Modules.Resources.Updates;

namespace Carrom.Modules.Resources;

/// <summary>Loads assets by their paths and keeps them for the run.</summary>
/// <remarks>
/// A path's extension says what it gives: a string (.txt, .json, .xml), a SpriteAtlas (.atlas), a Sprite (.png), a SoundClip
/// (.ogg), a Font (.ttf), or else bytes. Assets are shared, so nobody may change or dispose of them.
/// </remarks>
public sealed class ResourceModule(World world, ResourceMode mode)
{
    private readonly Dictionary<string, object> _loaded = [];
    private readonly Dictionary<string, List<Request>> _loading = [];

    // The files that stand in for shipped ones, by asset name. Other threads read it, so it is replaced and never changed.
    private Dictionary<string, string> _updates = [];

    public ResourceMode Mode { get; } = mode;

    public ResourceUpdater Updater
    {
        get => field ?? throw new InvalidOperationException("Resources are updated only in the updatable mode.");
        internal set;
    }

    /// <summary>With "en-us", a file "Logo.en-us.png" stands in for "Logo.png" in later loads.</summary>
    public string? CurrentVariant { get; set; }

    public string ReadOnlyPath => world.Host.AssetFolder;

    /// <summary>The folder for files that the game fetches or makes; it is not created until something is written.</summary>
    public string ReadWritePath => Path.Combine(world.Host.DataFolder, "Resources");

    /// <summary>Settles for the shipped assets, and calls back when they can be used, which is at the next turn.</summary>
    public void InitResources(Action completed)
    {
        UseUpdates([]);
        world.Work.Post(completed);
    }

    /// <summary>Registers the code that builds a form, an entity or a scene. It loads as a <c>Func&lt;Node&gt;</c>.</summary>
    public void AddTemplate(string assetName, Func<Node> build) => _loaded[assetName] = build;

    /// <summary>Registers a material, which is made in code as templates are and belongs to this run alone.</summary>
    public void AddMaterial(string assetName, Material material) => _loaded[assetName] = material;

    /// <summary>Builds a new tree from a template; it has no parent yet.</summary>
    public Node Instantiate(string assetName)
    {
        var node = TryGetLoaded<Func<Node>>(assetName, out var build)
            ? build()
            : throw new KeyNotFoundException($"There is no template '{assetName}'.");
        node.Name = $"{Path.GetFileNameWithoutExtension(assetName)}(Clone)";
        return node;
    }

    /// <summary>Exactly one of the callbacks follows, on the main thread and never from within this call.</summary>
    /// <param name="failed">Gets the reason. A failure is not remembered: the next load tries again.</param>
    public void Load<T>(string assetName, Action<T> succeeded, Action<string> failed)
        where T : class
    {
        var request = new Request(Deliver, failed);
        if (_loaded.TryGetValue(assetName, out var loaded))
        {
            world.Work.Post(() => Deliver(loaded));
        }
        else if (_loading.TryGetValue(assetName, out var requests))
        {
            requests.Add(request);
        }
        else
        {
            _loading[assetName] = [request];
            StartLoading(assetName);
        }

        void Deliver(object asset)
        {
            if (asset is T wanted)
            {
                succeeded(wanted);
            }
            else
            {
                failed(WrongType<T>(assetName, asset));
            }
        }
    }

    /// <summary>Loads at once, holding up the frame; for the few files that are needed before the first one.</summary>
    public T Read<T>(string assetName)
        where T : class
    {
        if (!_loaded.TryGetValue(assetName, out var asset))
        {
            _loaded[assetName] = asset = DecodeOrFallBack(assetName);
        }

        return asset as T ?? throw new InvalidCastException(WrongType<T>(assetName, asset));
    }

    public bool TryGetLoaded<T>(string assetName, [NotNullWhen(true)] out T? asset)
        where T : class
    {
        asset = _loaded.GetValueOrDefault(assetName) as T;
        return asset is not null;
    }

    /// <summary>Loads an asset for a parser. If that throws, the load has failed and the next one reads the file anew.</summary>
    internal void Parse<T>(string assetName, Action<T> parse, Action succeeded, Action<string> failed)
        where T : class
    {
        Load<T>(assetName, TryParse, failed);

        void TryParse(T asset)
        {
            try
            {
                parse(asset);
            }
            catch (Exception fault)
            {
                _loaded.Remove(assetName);
                if (SetsAsideUpdate(assetName, fault))
                {
                    Parse(assetName, parse, succeeded, failed);
                }
                else
                {
                    failed(fault.Message);
                }

                return;
            }

            succeeded();
        }
    }

    internal FileInfo ShippedFile(string assetName) => FileWithin(ReadOnlyPath, assetName);

    /// <summary>Takes other files for some assets from now on, and forgets those assets as they were loaded before.</summary>
    internal void UseUpdates(Dictionary<string, string> updates)
    {
        var changed = updates.Except(_updates).Concat(_updates.Except(updates)).Select(file => file.Key).ToHashSet();
        if (changed.Count == 0)
        {
            return;
        }

        _updates = updates;
        foreach (var name in _loaded.Keys.Where(name => changed.Overlaps(NamesOf(name, CurrentVariant))).ToList())
        {
            _loaded.Remove(name);
        }
    }

    /// <summary>The files that may hold an asset, the best first.</summary>
    private static string[] NamesOf(string assetName, string? variant) =>
        variant is null ? [assetName] : [Path.ChangeExtension(assetName, variant + Path.GetExtension(assetName)), assetName];

    private static string WrongType<T>(string assetName, object asset) =>
        $"Asset '{assetName}' is a {asset.GetType().Name}, not a {typeof(T).Name}.";

    private static FileInfo FileWithin(string folder, string assetName)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(assetName, root);
        return path.StartsWith(root, StringComparison.Ordinal)
            ? new FileInfo(path)
            : throw new ArgumentException($"Asset '{assetName}' lies outside the asset folder.");
    }

    private void StartLoading(string assetName)
    {
        var (variant, updates) = (CurrentVariant, _updates);
        world.Work.Run(
            () => Decode(assetName, variant, updates),
            asset => UnlessOvertaken(() =>
            {
                _loaded[assetName] = asset;
                Answer(assetName, request => request.Succeeded(asset));
            }),
            fault => UnlessOvertaken(() =>
            {
                if (SetsAsideUpdate(assetName, fault))
                {
                    StartLoading(assetName);
                }
                else
                {
                    Answer(assetName, request => request.Failed(fault.Message));
                }
            }));

        // An update that was installed meanwhile may have replaced the file.
        void UnlessOvertaken(Action finish)
        {
            if (updates == _updates)
            {
                finish();
            }
            else
            {
                StartLoading(assetName);
            }
        }
    }

    private void Answer(string assetName, Action<Request> answer)
    {
        _loading.Remove(assetName, out var requests);
        foreach (var request in requests!)
        {
            world.Log.Guard(request, answer);
        }
    }

    private object DecodeOrFallBack(string assetName)
    {
        try
        {
            return Decode(assetName, CurrentVariant, _updates);
        }
        catch (Exception fault) when (SetsAsideUpdate(assetName, fault))
        {
            return Decode(assetName, CurrentVariant, _updates);
        }
    }

    /// <summary>
    /// A bad update must not keep the game from starting, since only a start can fetch a better one: the asset is taken from
    /// the shipped files for the rest of the run.
    /// </summary>
    /// <returns>Whether the asset had an update to set aside.</returns>
    private bool SetsAsideUpdate(string assetName, Exception fault)
    {
        var names = NamesOf(assetName, CurrentVariant).Where(_updates.ContainsKey).ToHashSet();
        if (names.Count == 0)
        {
            return false;
        }

        world.Log.Warning($"Cannot read the update of '{assetName}', so the shipped file is used: {fault.Message}");
        UseUpdates(_updates.Where(file => !names.Contains(file.Key)).ToDictionary());
        return true;
    }

    private object Decode(string assetName, string? variant, Dictionary<string, string> updates)
    {
        var file = NamesOf(assetName, variant).SelectMany(FilesOf).FirstOrDefault(candidate => candidate.Exists)
            ?? throw new FileNotFoundException($"Asset '{assetName}' does not exist.");
        return world.Host.AssetCache.GetOrDecode(file, AssetDecoder.Decode);

        FileInfo[] FilesOf(string name) =>
            updates.TryGetValue(name, out var updated) ? [new FileInfo(updated), ShippedFile(name)] : [ShippedFile(name)];
    }

    private readonly record struct Request(Action<object> Succeeded, Action<string> Failed);
}
