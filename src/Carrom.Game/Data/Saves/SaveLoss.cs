using Carrom.Framework.Core;
using Carrom.Framework.Core.Storage;
using Carrom.Game.Forms;
using Carrom.Game.Meta.FreeCoins;
using Carrom.Game.Meta.SignIn;
using Carrom.Game.Meta.Spin;
using Carrom.Game.Meta.Tasks;

namespace Carrom.Game.Data.Saves;

/// <summary>
/// Tells the player, once, which of their progress the disk damaged beyond what the spare copy could give back. What is
/// still to be told is itself saved, so a quit before the telling does not let the loss pass unsaid.
/// </summary>
public static class SaveLoss
{
    public const string PendingKey = "SaveLost";

    /// <summary>The records of the player's progress that play saves, with what each holds in the player's words.</summary>
    private static readonly Dictionary<string, string> Told = new()
    {
        [UserData.Key] = "Common.SaveLost.Purse",
        [StageUseData.Key] = "Common.SaveLost.Stages",
        [SignManager.Key] = "Common.SaveLost.Calendar",
        [SpinManager.Key] = "Common.SaveLost.Wheel",
        [TaskManager.TaskKey] = "Common.SaveLost.Tasks",
        [FreeCoinManager.Key] = "Common.SaveLost.FreeCoins",
        [QJDictionaryData.SaveDataKey] = "Common.SaveLost.Day",
    };

    /// <summary>The records that may be told of.</summary>
    public static IReadOnlyCollection<string> Records => Told.Keys;

    /// <summary>What the player is told of a record that is lost.</summary>
    public static string WordsFor(string record) => Texts.Get(Told[record]);

    /// <summary>Right after the settings have loaded, before any record could be made afresh.</summary>
    public static void Check()
    {
        var file = RunScope.Current.SettingsFile;
        // What no copy could name may have been there, if it is missing and lies where those names were.
        if (file.UnnamedAfter is { } after)
        {
            Note(Told.Keys.Where(key => !GameEntryBase.Setting.HasSetting(key) && string.CompareOrdinal(key, after) > 0));
        }

        Note(file.LostSettings);
        file.Lost += name => Note([name]);
    }

    /// <summary>For when forms can open: tells at once what is pending, and later what is found later.</summary>
    public static void Watch()
    {
        var file = RunScope.Current.SettingsFile;
        Show();
        file.Lost += OnLost;

        // The last save comes after the forms are gone.
        GameEntryBase.World.Quitting += () => file.Lost -= OnLost;

        static void OnLost(string name) => Show();
    }

    private static void Note(IEnumerable<string> lost)
    {
        var pending = Pending().Union(lost.Where(Told.ContainsKey)).ToList();
        if (pending.Count > Pending().Count)
        {
            GameEntryBase.Setting.SetString(PendingKey, string.Join(',', pending));
        }
    }

    private static List<string> Pending() =>
        [.. GameEntryBase.Setting.GetString(PendingKey).Split(',', StringSplitOptions.RemoveEmptyEntries).Where(Told.ContainsKey)];

    private static void Show()
    {
        var what = Pending().Select(key => Told[key]).Distinct().Select(Texts.Get).ToList();
        if (what.Count > 0)
        {
            GameEntryBase.Setting.SetString(PendingKey, "");
            var list = what.Count == 1 ? what[0] : $"{string.Join(", ", what[..^1])} {Texts.Get("Common.SaveLost.And")} {what[^1]}";
            QJConfirmFormData.CreateNormal(Texts.Get("Common.SaveLost", list)).Show();
        }
    }
}
