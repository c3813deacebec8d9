using Carrom.Framework.Core;
using Carrom.Game.Forms;

namespace Carrom.Game.Data.Saves;

/// <summary>Tells the player, once in a run, that the data folder takes no saves. The store goes on trying by itself.</summary>
public static class SaveWarning
{
    /// <summary>For when forms can open; a failure from before then is told at once.</summary>
    public static void Watch()
    {
        var (file, world) = (RunScope.Current.SettingsFile, GameEntryBase.World);
        if (file.IsFailing)
        {
            Show();
            return;
        }

        file.SaveFailed += OnFailed;

        // The last save comes after the forms are gone.
        world.Quitting += () => file.SaveFailed -= OnFailed;

        void OnFailed(Exception failure)
        {
            file.SaveFailed -= OnFailed;
            Show();
        }
    }

    private static void Show() => QJConfirmFormData.CreateNormal(Texts.Get("Common.CannotSave")).Show();
}
