using Carrom.Engine.Scene;

namespace Carrom.Framework.Core.Collections;

/// <summary>Lists of nodes, by key, that a template hands to its form.</summary>
public sealed class QJDictionaryControl : Component
{
    public StringTransformArrayDictionary Value { get; } = [];

    public int Count => Value.Count;

    public List<Node> this[string key] => Value[key];

    public int ListCount(string key) => Value.GetValueOrDefault(key)?.Count ?? 0;

    public bool ContainsKey(string key) => Value.ContainsKey(key);

    /// <summary>One stored list of nodes.</summary>
    public sealed class TransformStorage : QJSerializableDictionary.Storage<List<Node>>;

    /// <summary>The lists by key.</summary>
    public sealed class StringTransformArrayDictionary : QJSerializableDictionary<string, List<Node>, TransformStorage>;
}
