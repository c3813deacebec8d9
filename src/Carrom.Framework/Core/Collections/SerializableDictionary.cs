namespace Carrom.Framework.Core.Collections;

/// <summary>A dictionary filled from two authored lists, which changes at run time never reach.</summary>
public class SerializableDictionary<TKey, TValue>(IEnumerable<TKey> keys, IEnumerable<TValue> values) : Dictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>Starts afresh with as many pairs as the shorter list holds.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        foreach (var (key, value) in keys.Zip(values))
        {
            Add(key, value);
        }
    }
}
