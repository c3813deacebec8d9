namespace Carrom.Framework.Core.Collections;

/// <summary>A storable dictionary whose values are stored as they are.</summary>
public class QJSerializableDictionary<TKey, TValue>(IDictionary<TKey, TValue>? dict = null)
    : QJSerializableDictionaryBase<TKey, TValue, TValue>(dict)
    where TKey : notnull
{
    protected override void SetValue(TValue[] storage, int i, TValue value) => storage[i] = value;

    protected override TValue GetValue(TValue[] storage, int i) => storage[i];
}

/// <summary>A storable dictionary whose values are each stored in a wrapper.</summary>
public class QJSerializableDictionary<TKey, TValue, TValueStorage>(IDictionary<TKey, TValue>? dict = null)
    : QJSerializableDictionaryBase<TKey, TValue, TValueStorage>(dict)
    where TKey : notnull
    where TValueStorage : QJSerializableDictionary.Storage<TValue>, new()
{
    protected override void SetValue(TValueStorage[] storage, int i, TValue value) => storage[i] = new() { data = value };

    protected override TValue GetValue(TValueStorage[] storage, int i) => storage[i].data;
}

/// <summary>The home of the value wrapper.</summary>
public static class QJSerializableDictionary
{
    /// <summary>Wraps a value, such as a list, that is not stored bare in an array.</summary>
    public class Storage<T>
    {
        public T data = default!;
    }
}
