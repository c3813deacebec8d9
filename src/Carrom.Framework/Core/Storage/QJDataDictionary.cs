namespace Carrom.Framework.Core.Storage;

/// <summary>A list of items that is kept in the settings store and looked up by id.</summary>
public class QJDataDictionary<TKey, TValue>
    where TKey : notnull
    where TValue : QJDataBase<TKey>
{
    private readonly OrderedDictionary<TKey, TValue> _items = [];
    private readonly string _settingName;

    public QJDataDictionary(string settingName = "")
    {
        _settingName = settingName;
        if (settingName.Length > 0)
        {
            // A stored id that repeats is damage; the first of them stands.
            foreach (var item in GameEntryBase.Setting.GetObject<List<TValue?>>(settingName).OfType<TValue>())
            {
                _items.TryAdd(item.Id, item);
            }
        }
    }

    public TValue this[TKey key] => _items[key];

    public int Count() => _items.Count;

    /// <exception cref="ArgumentException">The id is taken; nothing was added.</exception>
    public void Add(TValue data) => _items.Add(data.Id, data);

    public void Remove(TValue data) => _items.Remove(data.Id);

    public bool ContainsKey(TKey key) => _items.ContainsKey(key);

    public void SaveData() => GameEntryBase.Setting.SetObject(_settingName, _items.Values.ToList());

    /// <summary>Forgets the items, and clears each if asked to. What is stored stays.</summary>
    public void CleanAlData(bool isRecycle = false)
    {
        if (isRecycle)
        {
            foreach (var item in _items.Values)
            {
                item.Clear();
            }
        }

        _items.Clear();
    }
}
