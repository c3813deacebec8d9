namespace Carrom.Framework.Core.Collections;

/// <summary>A dictionary that can be flattened into two arrays for storing, and rebuilt from them.</summary>
public abstract class QJSerializableDictionaryBase<TKey, TValue, TValueStorage>(IDictionary<TKey, TValue>? dict)
    : Dictionary<TKey, TValue>(dict ?? new Dictionary<TKey, TValue>())
    where TKey : notnull
{
    public TKey[]? m_keys;
    public TValueStorage[]? m_values;

    public void CopyFrom(IDictionary<TKey, TValue> source)
    {
        var pairs = source.ToArray();
        Clear();
        foreach (var (key, value) in pairs)
        {
            this[key] = value;
        }
    }

    public void OnBeforeSerialize()
    {
        m_keys = [.. Keys];
        m_values = new TValueStorage[Count];
        foreach (var (i, value) in Values.Index())
        {
            SetValue(m_values, i, value);
        }
    }

    /// <summary>Takes the arrays in and drops them; a repeated key keeps its last value. Uneven arrays are ignored.</summary>
    public void OnAfterDeserialize()
    {
        if (m_keys is null || m_keys.Length != m_values?.Length)
        {
            return;
        }

        Clear();
        foreach (var (i, key) in m_keys.Index())
        {
            this[key] = GetValue(m_values, i);
        }

        m_keys = null;
        m_values = null;
    }

    protected abstract void SetValue(TValueStorage[] storage, int i, TValue value);

    protected abstract TValue GetValue(TValueStorage[] storage, int i);
}
