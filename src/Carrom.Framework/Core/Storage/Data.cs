using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Core.Storage;

/// <summary>The base of a record of which a run has one, kept in the preferences.</summary>
public abstract class Data<T> : IData
    where T : Data<T>, new()
{
    public static T Instance => (T?)DataManager.Instance.datas.Find(static record => record is T) ?? Load();

    /// <summary>The record's key in the preferences.</summary>
    public abstract string name { get; }

    /// <summary>Forgets the instance, so that the next one is read afresh.</summary>
    public static void Reset() => DataManager.Instance.datas.RemoveAll(static record => record is T);

    public virtual void Save() => Preferences.Store.Set(name, JsonFormat.Fields.Write(this));

    private static T Load()
    {
        var blank = new T();
        var record = StoredRecord.Read(Preferences.Store, JsonFormat.Fields, typeof(T), blank.name, Preferences.Store.Get(blank.name)) as T ?? blank;
        DataManager.Instance.datas.Add(record);
        return record;
    }
}
