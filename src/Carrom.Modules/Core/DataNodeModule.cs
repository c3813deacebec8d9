namespace Carrom.Modules.Core;

/// <summary>Values that last for one run, each under a path of its own.</summary>
public sealed class DataNodeModule
{
    private readonly Dictionary<string, object?> _values = [];

    /// <summary>The value at a path, or the default if there is none of that type.</summary>
    public T? GetData<T>(string path) => _values.GetValueOrDefault(path) is T value ? value : default;

    public void SetData(string path, object? value) => _values[path] = value;
}
