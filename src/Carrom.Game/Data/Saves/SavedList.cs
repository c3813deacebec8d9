using System.Collections.ObjectModel;

namespace Carrom.Game.Data.Saves;

/// <summary>A list inside a saved record, which sees to it that additions, removals and a new order are saved.</summary>
public sealed class SavedList<T> : Collection<T>
{
    /// <summary>The first item that matches, found without allocating when the test is a static lambda.</summary>
    public T? Find<TKey>(TKey key, Func<T, TKey, bool> matches)
    {
        for (var i = 0; i < Count; i++)
        {
            if (matches(this[i], key))
            {
                return this[i];
            }
        }

        return default;
    }

    /// <summary>Adds an item and hands it back.</summary>
    public T Put(T item)
    {
        Add(item);
        return item;
    }

    protected override void InsertItem(int index, T item)
    {
        // Only a damaged record holds a null, and the rest of it is still worth having.
        if (item is not null)
        {
            base.InsertItem(index, item);
            SaveBook.NoteChange();
        }
    }

    protected override void SetItem(int index, T item)
    {
        base.SetItem(index, item);
        SaveBook.NoteChange();
    }

    protected override void RemoveItem(int index)
    {
        base.RemoveItem(index);
        SaveBook.NoteChange();
    }

    protected override void ClearItems()
    {
        base.ClearItems();
        SaveBook.NoteChange();
    }
}
