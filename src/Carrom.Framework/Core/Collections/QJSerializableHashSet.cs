namespace Carrom.Framework.Core.Collections;

/// <summary>A set that can be flattened into an array for storing, and rebuilt from it.</summary>
public class QJSerializableHashSet<T>(IEnumerable<T>? set = null) : HashSet<T>(set ?? [])
{
    public T[]? m_keys;

    public void CopyFrom(IEnumerable<T> source)
    {
        var items = source.ToArray();
        Clear();
        UnionWith(items);
    }

    public void OnBeforeSerialize() => m_keys = [.. this];

    public void OnAfterDeserialize()
    {
        if (m_keys is not null)
        {
            CopyFrom(m_keys);
            m_keys = null;
        }
    }
}
