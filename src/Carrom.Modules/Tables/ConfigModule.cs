using System.Text;
using Carrom.Modules.Events;
using Carrom.Modules.Resources;

namespace Carrom.Modules.Tables;

/// <summary>Named values from files in which each line, in UTF-8, is a name, a tab and a value.</summary>
public sealed class ConfigModule(ResourceModule resources, EventModule events)
{
    private readonly Dictionary<string, string> _values = [];

    public string? GetString(string name) => _values.GetValueOrDefault(name);

    /// <summary>Lays a file's values over those known, whole or not at all, and answers with an event.</summary>
    public void Load(string assetName, object? userData = null) =>
        resources.Parse<object>(
            assetName,
            file => Add(file as string ?? Encoding.UTF8.GetString((byte[])file)),
            () => events.Fire(new ConfigLoaded(assetName, userData)),
            reason => events.Fire(new ConfigLoadFailed(assetName, reason, userData)));

    private static (string Name, string Value) Split(string line) =>
        line.Split('\t', 2) is [var name, var value] ? (name, value) : throw new InvalidDataException($"'{line}' has no value.");

    private void Add(string text)
    {
        foreach (var (name, value) in TableFile.Lines(text).Select(Split).ToArray())
        {
            _values[name] = value;
        }
    }
}
