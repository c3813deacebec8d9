/*
 * Follows the player's records from a change in memory to the settings file and back through
 * restarts, with the file whole, cut, altered or stripped of parts. A change marks its record as
 * dirty and is written when the frame ends; a quit writes too. The save has a main file and a
 * ".bak" spare, and loading picks the best copy of each record from both. What is lost is told in
 * a confirm form at the next start. Damage is done inside the callbacks of Restart and Relaunch,
 * while the game is down and cannot write over it.
 */
using System.Text;
using System.Text.Json.Serialization;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Storage;
using Carrom.Game.Data;
using Carrom.Game.Data.Saves;
using Carrom.Game.Forms;
using Carrom.Game.Meta.FreeCoins;
using Carrom.Game.Meta.Spin;
using Carrom.Game.Meta.Tasks;
using Carrom.Harness;
using Carrom.Tests.Framework.Core;

namespace Carrom.Tests.Game.Data;

public sealed class SavingTests
{
    /// <summary>
    /// Looked up at each use and not kept, so a test that restarts the game does not hold on to the
    /// service of the earlier run.
    /// </summary>
    private static PlayerService Player => PlayerService.Instance;

    private static StageService Stages => StageService.Instance;

    [Fact]
    public void Each_kind_of_change_is_on_disk_when_its_frame_ends()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        var (player, stages) = (Player.UserData, Stages.UserData);
        (CommonSaveData Record, Action Change, string Json)[] changes =
        [
            (player, () => player.Name = "मीरा", "\"mName\":\"मीरा\""),
            (player, () => Player.AddExp(7), "\"mExp\":7"),
            (player, () => Player.AddComputerGamePlay(false), "\"mComputerMode\":{\"mGamePlayCount\":1,\"mGameWinCount\":0}"),
            (player, Player.AddTwoPlayerGamePlay, "\"mTwoPlayerMode\":{\"mGamePlayCount\":1,\"mGameWinCount\":1}"),
            (player, () => Player.AddCoin(5), "{\"mItemId\":1,\"mCount\":5,\"mUseCount\":0}"),
            (stages, () => Stages.GameFinish(0, 1), "\"StageDatas\":[{\"Id\":1,\"Star\":0}]"),
            (stages, stages.StageDatas.Clear, "\"StageDatas\":[]"),
        ];

        // The changes build on one another: the last one clears the stage list and would change
        // nothing if the one before had not filled it.
        foreach (var (record, change, json) in changes)
        {
            // Writes out what is still pending, so that the flags checked below can come only from
            // the change under test.
            game.Frame();
            change();
            Assert.Equal((record == player, record == stages), (player.Dirty, stages.Dirty));
            game.Frame();
            Assert.Contains(json, File.ReadAllText(SaveFile(game)));
        }
    }

    [Fact]
    public void A_profile_survives_a_quit_in_the_very_frame_that_changed_it()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { Coins = 100 });
        Player.UserData.Name = "Asha";
        Player.AddExp(7);
        Player.AddCoin(-40);
        Stages.GameFinish(2, 1);
        // This list does not report its changes, so the entry survives only if a quit also saves a
        // loaded record that nothing has marked.
        CommonSaveData.Load<Diary>("Diary").Entries.Add(9);

        game.Restart();

        Assert.Equal(("Asha", 7, 60), (Player.UserData.Name, Player.UserData.Exp, Player.GetCoinCount()));
        Assert.Equal((2, 2), (Stages.AllStarCount, Stages.NextStageId));
        Assert.Equal([9], CommonSaveData.Load<Diary>("Diary").Entries);
    }

    [Fact]
    public void New_records_are_stored_under_the_names_that_saved_files_know()
    {
        using var game = GameHarness.Start(Profile.Fresh);
        // Touching the service is enough to create the profile record, which the next frame then
        // stores.
        _ = Player;
        game.Frame();

        int[] ids = [1, 1000, 1001, 1002];
        var items = string.Join(',', ids.Select(id => $$"""{"mItemId":{{id}},"mCount":0,"mUseCount":0}"""));
        // The whole text is compared, so the names, their order and the default values all count.
        // Renaming a property in JSON would cut players off from their saved files.
        Assert.Equal(
            $$"""
            {"SaveKey":"UserData","mName":"Player","mPlayerName1":"Player1","mPlayerName2":"Player2","mIcon":"",
            "mItems":[{{items}}],"mIsCompleteGuide":false,"mIsGetGuideReward":false,
            "mTwoPlayerMode":{"mGamePlayCount":0,"mGameWinCount":0},"mComputerMode":{"mGamePlayCount":0,"mGameWinCount":0},
            "mExp":0,"mLevel":1}
            """.ReplaceLineEndings(""),
            GameEntryBase.Setting.GetString("UserData"));
        Assert.Equal(
            """{"SaveKey":"StageData","CurStar":0,"OpenBoxId":0,"StageDatas":[],"StageTryDatas":[],"FirstFreeTry":true}""",
            GameEntryBase.Setting.GetString("StageData"));
    }

    [Fact]
    public void A_save_file_that_is_cut_or_full_of_noise_gives_way_to_the_last_good_copy()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        // Nothing left, a mere 4 bytes, half, all but the last byte, and a file of the right
        // length filled with its own bytes drawn at random. The fixed seed makes the noise the
        // same in every run.
        Func<byte[], byte[]>[] damages =
        [
            _ => [],
            bytes => bytes[..4],
            bytes => bytes[..(bytes.Length / 2)],
            bytes => bytes[..^1],
            bytes => new Random(1).GetItems(bytes, bytes.Length),
        ];

        foreach (var (done, damage) in damages.Index())
        {
            Player.AddCoin(1);
            game.Restart(() => File.WriteAllBytes(SaveFile(game), damage(File.ReadAllBytes(SaveFile(game)))));
            // One coin is added per round and none may be lost: after the third damage the count
            // is 3. The spare must therefore be as recent as the file that was damaged.
            Assert.Equal(done + 1, Player.GetCoinCount());
        }
    }

    [Fact]
    public void A_damaged_record_costs_that_record_alone()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with
        {
            Coins = 300,
            StageStars = [3],
            Prepare = () => GameEntryBase.Setting.SetString(StageUseData.Key, """{"CurStar":4,"StageDa"""),
        });

        // The cut text does say 4 stars, but nothing of a broken record is used: it starts afresh
        // with 0, while the coins are kept.
        Assert.Equal((300, 0, 1), (Player.GetCoinCount(), Stages.UserData.CurStar, Stages.NextStageId));
    }

    [Fact]
    public void Progress_that_no_copy_holds_is_told_once_even_after_a_quit_before_the_telling()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { Coins = 300, StageStars = [3] });
        game.Relaunch(() =>
        {
            foreach (var copy in (string[])[SaveFile(game), SaveFile(game) + ".bak"])
            {
                // Latin1 turns each byte into one character and back, so only the digit changes
                // and the length stays. The altered record is still proper JSON, yet it must be
                // refused: the count below is 0 and not 900.
                var text = File.ReadAllText(copy, Encoding.Latin1);
                File.WriteAllText(copy, text.Replace("\"mCount\":300", "\"mCount\":900", StringComparison.Ordinal), Encoding.Latin1);
            }
        });
        // Quits after two frames, before the player could be told. The loss must be remembered and
        // told at the next start.
        game.Frames(2);
        game.Restart();

        // The profile starts afresh, and so does the tutorial, whose welcome comes first.
        game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        var told = game.Text<QJConfirmForm>("Main/Content/Text");
        Assert.Contains(Texts.Get("Common.SaveLost.Purse"), told);
        Assert.DoesNotContain(Texts.Get("Common.SaveLost.Stages"), told);
        Assert.Equal((0, 3), (Player.GetCoinCount(), Stages.AllStarCount));
        // Both damaged copies are set aside under a new name and not thrown away.
        Assert.Equal(2, Directory.GetFiles(game.DataFolder, "*.damaged-*").Length);
        game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");

        game.Restart();
        // This is the tutorial's welcome again. After it no second form may follow, since the loss
        // has been told.
        game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        Assert.False(game.IsOpen<QJConfirmForm>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Damage_to_both_copies_tells_the_records_that_it_cost_and_no_other(int layout)
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { Coins = 777, StageStars = [3] });
        var saved = PlayADay(game);
        // In each case the first key is damaged in the main file and the second in the spare. A
        // record is lost only if both copies of it are damaged, so the profile in one and the
        // stages in the other cost nothing. A lost mute setting is not progress and is not told.
        var muted = SoundExtension.MutedKey(SoundExtension.MusicGroup);
        (string Main, string Spare, string? Told)[] cases =
        [
            (muted, muted, null),
            (StageUseData.Key, StageUseData.Key, "Common.SaveLost.Stages"),
            (UserData.Key, StageUseData.Key, null),

            // The day's records stand as they are: a lost day is no new day.
            (QJDictionaryData.SaveDataKey, QJDictionaryData.SaveDataKey, "Common.SaveLost.Day"),
        ];

        foreach (var (main, spare, told) in cases)
        {
            var file = new SettingsBytes(layout, saved);
            game.Restart(() => WriteCopies(game, file.Damaged(main), file.Damaged(spare)));

            // The key stands in front of both sides only so that a failure shows which case it
            // was.
            Assert.Equal($"{main}: {(told is null ? "" : Texts.Get(told))}", $"{main}: {string.Join(", ", ToldOf(game))}");
            // Holds in every case, even when the day's record is lost: the tasks are as saved and
            // the free spin stays used, so no daily reset has run.
            Assert.Equal((777, saved[TaskManager.TaskKey], false), (Player.GetCoinCount(), GameEntryBase.Setting.GetString(TaskManager.TaskKey), SpinManager.Instance.IsFree));
        }
    }

    [Fact]
    public void A_record_rescued_from_the_save_before_a_kill_is_told_only_where_it_differs_from_the_last_save()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { Coins = 777, StageStars = [3] });
        // The older of two saves, with 777 coins. The gains below bring the newer one to 977 coins
        // and one more task, but leave the stages alike in both.
        var before = new SettingsBytes(2, PlayADay(game), generation: 7);
        Player.AddCoin(200);
        TaskManager.Instance.AddTaskCount(TaskType.Computer);
        game.Frame();
        // One generation later. A record damaged here is taken from the older save: the purse
        // falls back to 777 and is told, while the stages come back the same and are not. If the
        // older purse is the damaged one too, there is nothing to fall back to.
        var after = new SettingsBytes(2, Saved(game), generation: 8);
        (byte[] Main, byte[] Spare, int Coins, string[] Told)[] cases =
        [
            (after.Bytes, before.Bytes, 977, []),
            (after.Damaged(UserData.Key), before.Damaged(TaskManager.TaskKey), 777, ["Purse"]),
            (after.Damaged(UserData.Key), before.Bytes, 777, ["Purse"]),
            (after.Damaged(StageUseData.Key), before.Damaged(TaskManager.TaskKey), 977, []),
            (after.CutIn(TaskManager.TaskKey), before.Damaged(StageUseData.Key), 777, ["Purse", "Tasks"]),

            // A copy whose generation cannot be read proves nothing the same: the file counts as the newer, the spare as the older.
            (after.Headless(after.Damaged(UserData.Key), 2), before.Bytes, 777, ["Purse"]),
            (after.Headless(after.Damaged(UserData.Key), 1), before.Bytes, 777, ["Purse"]),
            (after.DamagedAndUnlisted(UserData.Key), before.Headless(before.Bytes, 2), 777, ["Purse"]),

            // Nor does a copy whose count is lost say that it held nothing more than it shows.
            (after.Headless(after.Damaged(TaskManager.TaskKey), 2), [], 977, ["Tasks"]),
        ];

        foreach (var (main, spare, coins, told) in cases)
        {
            // Both files are replaced before each start, so a case does not depend on what the one
            // before left on disk.
            game.Restart(() => WriteCopies(game, main, spare));

            Assert.Equal(told.Select(words => Texts.Get($"Common.SaveLost.{words}")), ToldOf(game));
            Assert.Equal(coins, Player.GetCoinCount());
        }
    }

    [Theory]
    [InlineData("""{"mPlayerName1":"","mPlayerName2":null,"mItems":null,"mComputerMode":null,"mLevel":0,"mExp":5}""", false)]
    [InlineData("""{"mItems":[null],"mLevel":9999,"mExp":5}""", true)]
    public void A_profile_with_gaps_or_a_level_beyond_the_table_is_repaired(string json, bool isAtTheTop)
    {
        // Prepare puts the raw text in place of the stored profile, so the game meets it as it
        // would meet an old or broken save.
        var saved = Profile.Fresh with { Prepare = () => GameEntryBase.Setting.SetString(UserData.Key, json) };
        using var game = GameHarness.Start(saved);
        var profile = Player.UserData;

        // An empty name and a null one both get the default, and a missing mode counts as no games
        // played.
        Assert.Equal(("Player1", "Player2", 0), (profile.PlayerName1, profile.PlayerName2, profile.ComputerMode.GamePlayCount));
        // A null list and a list with a null entry both end as the full set: the coins and the
        // three props.
        Assert.Equal([1, 1000, 1001, 1002], profile.Items.Select(item => item.ItemId));
        // Level 0 is raised to 1 and keeps its 5 points. Level 9999 comes down to the highest in
        // the table and its points are dropped.
        Assert.Equal(isAtTheTop ? (Player.MaxLevel, 0) : (1, 5), (profile.Level, profile.Exp));
    }

    /// <summary>Plays as a day does, then quits, and gives what the game saved.</summary>
    private static Dictionary<string, string> PlayADay(GameHarness game)
    {
        // These calls leave a trace in the tasks, the wheel and the free coins, so that a record
        // reset by mistake differs from the saved one. The mute flag adds a setting that is not
        // progress.
        TaskManager.Instance.AddTaskCount(TaskType.Computer);
        SpinManager.Instance.FreeSpin();
        FreeCoinManager.Instance.CollectId(1);
        GameEntryBase.Setting.SetBool(SoundExtension.MutedKey(SoundExtension.MusicGroup), true);
        game.Frame();
        return Saved(game);
    }

    private static Dictionary<string, string> Saved(GameHarness game)
    {
        // The restart makes the game save and read its file anew, so the dictionary holds what was
        // really stored.
        game.Restart();
        var file = game.Run.SettingsFile;
        // The names come from the file itself, so each has a value.
        return file.Names.ToDictionary(name => name, name => file.Get(name)!);
    }

    private static void WriteCopies(GameHarness game, byte[] main, byte[] spare)
    {
        // Clears away earlier copies and damaged ones set aside, which could otherwise affect the
        // next start. The ".lock" file is left alone. Call this only while the game is down.
        foreach (var file in Directory.GetFiles(game.DataFolder).Where(file => Path.GetExtension(file) != ".lock"))
        {
            File.Delete(file);
        }

        File.WriteAllBytes(SaveFile(game), main);
        File.WriteAllBytes(SaveFile(game) + ".bak", spare);
    }

    /// <summary>What the player is told was lost, each record in its own words, and the telling closed.</summary>
    private static List<string> ToldOf(GameHarness game)
    {
        // No form means that nothing was told, which is a valid result for many cases.
        if (!game.IsOpen<QJConfirmForm>())
        {
            return [];
        }

        var told = game.Text<QJConfirmForm>("Main/Content/Text");
        game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        // The result follows this order and not that of the form, so expected lists must name
        // "Purse" before "Tasks".
        string[] words = ["Purse", "Stages", "Calendar", "Wheel", "Tasks", "FreeCoins", "Day"];
        // Finds a record by looking for its translated text in the message, so the texts must be
        // read in the language that the form used.
        return [.. words.Select(word => Texts.Get($"Common.SaveLost.{word}")).Where(text => told.Contains(text, StringComparison.Ordinal))];
    }

    private static string SaveFile(GameHarness game) => Path.Combine(game.DataFolder, DefaultSettingHelper.SettingFileName);

    /// <summary>A record whose list does not report its changes.</summary>
    private sealed class Diary : CommonSaveData
    {
        [JsonPropertyName(nameof(Entries))]
        public List<int> Entries { get; init; } = [];
    }
}
