/*
 * While enabled, follows the world's suspension and, when it begins, brings the records in use
 * into the preference store, then saves that store and the settings.
 */
using Carrom.Engine.Scene;

namespace Carrom.Framework.Core.Storage;

/// <summary>Saves the preference records and the settings whenever the game is put aside.</summary>
public sealed class GamePlayerData : Component
{
    public static void SavePlayerData()
    {
        // A record's save only sets its text in the store, so this must precede the store's own
        // save.
        DataManager.Instance.datas.ForEach(record => record.Save());
        Preferences.Store.Save();
        GameEntryBase.Setting.Save();
    }

    protected override void OnEnabled() => World.SuspendedChanged += OnSuspendedChanged;

    protected override void OnDisabled() => World.SuspendedChanged -= OnSuspendedChanged;

    private void OnSuspendedChanged(bool suspended)
    {
        if (suspended)
        {
            SavePlayerData();
        }
    }
}
