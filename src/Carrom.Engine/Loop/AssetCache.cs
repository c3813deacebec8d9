using System.Collections.Concurrent;

namespace Carrom.Engine.Loop;

/// <summary>Keeps what files were decoded into, for any number of threads and runs; nobody may change what it holds.</summary>
public sealed class AssetCache
{
    private readonly ConcurrentDictionary<(string Path, long Length, DateTime Written), Lazy<object>> _assets = new();

    /// <summary>Decodes a file unless that was done since it last changed. A failure is thrown and not kept.</summary>
    public object GetOrDecode(FileInfo file, Func<FileInfo, object> decode)
    {
        var key = (file.FullName, file.Length, file.LastWriteTimeUtc);
        var asset = _assets.GetOrAdd(key, _ => new Lazy<object>(() => decode(file)));
        try
        {
            return asset.Value;
        }
        catch
        {
            _assets.TryRemove(KeyValuePair.Create(key, asset));
            throw;
        }
    }
}
