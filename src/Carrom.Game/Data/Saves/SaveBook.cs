using Carrom.Framework.Core;
using Carrom.Modules.Settings;

namespace Carrom.Game.Data.Saves;

/// <summary>The records that a run has open; those that have changed go into every save together.</summary>
internal sealed class SaveBook : Singleton<SaveBook>
{
    private readonly SettingModule _setting = GameEntryBase.Setting;
    private readonly List<CommonSaveData> _records = [];
    private bool _isReading;

    private SaveBook()
    {
        _setting.Saving += () => _records.ForEach(static record => record.Save());

        // The last chances for a change that no setter saw.
        GameEntryBase.World.SuspendedChanged += _ => _setting.Save();
        GameEntryBase.World.Quitting += _setting.Save;
    }

    /// <summary>Asks for a save at the end of this frame. Outside a run a record is a plain object.</summary>
    public static void NoteChange()
    {
        if (RunScope.CurrentOrNull?.Find<SaveBook>() is { _isReading: false } book)
        {
            book._setting.Save();
        }
    }

    /// <summary>Takes in the record that a function reads, whose setters then report no change.</summary>
    public T Open<T>(Func<T> read)
        where T : CommonSaveData
    {
        _isReading = true;
        try
        {
            var record = read();
            _records.Add(record);
            return record;
        }
        finally
        {
            _isReading = false;
        }
    }
}
