using System.Text.Json.Serialization;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;

namespace Carrom.Game.Data.Saves;

/// <summary>A record kept in the settings as one JSON object, which reaches the disk with the frame that changes it.</summary>
/// <remarks>Its initialisers give the values of a new record. Nobody has to save it.</remarks>
public abstract class CommonSaveData : SavedState
{
    private string? _stored;

    /// <summary>Its name in the settings.</summary>
    [JsonPropertyName(nameof(SaveKey))]
    public string SaveKey { get; set; } = "";

    /// <summary>Whether this record, with everything in it, differs from what the settings hold.</summary>
    [JsonIgnore]
    public bool Dirty => JsonFormat.Fields.Write(this) != _stored;

    /// <summary>The record under a key, or a new one if it is missing or damaged. From now on it is kept saved.</summary>
    public static T Load<T>(string saveKey)
        where T : CommonSaveData, new()
    {
        var setting = GameEntryBase.Setting;
        var record = SaveBook.Instance.Open(() => setting.GetObject<T>(saveKey));
        record.SaveKey = saveKey;
        record._stored = setting.GetString(saveKey);
        record.Save();
        return record;
    }

    /// <summary>Hands the record to the settings if it has changed.</summary>
    public void Save()
    {
        if (Dirty)
        {
            ForceSave();
        }
    }

    public void ForceSave()
    {
        _stored = JsonFormat.Fields.Write(this);
        GameEntryBase.Setting.SetString(SaveKey, _stored);
    }

    /// <summary>Has the record saved with this frame, after a change that no setter saw.</summary>
    public void ForceDirty()
    {
        _stored = null;
        SaveBook.NoteChange();
    }
}
