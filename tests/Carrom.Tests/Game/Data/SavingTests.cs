using System.Text;
using System.Text.Json.Serialization;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Storage;
using Carrom.Game.Data;
using Carrom.Game.Data.Saves;
using Carrom.Game.Forms;
using Carrom.Harness;

namespace Carrom.Tests.Game.Data;

public sealed class SavingTests
{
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

        foreach (var (record, change, json) in changes)
        {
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
        _ = Player;
        game.Frame();

        int[] ids = [1, 1000, 1001, 1002];
        var items = string.Join(',', ids.Select(id => $$"""{"mItemId":{{id}},"mCount":0,"mUseCount":0}"""));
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
                var text = File.ReadAllText(copy, Encoding.Latin1);
                File.WriteAllText(copy, text.Replace("\"mCount\":300", "\"mCount\":900", StringComparison.Ordinal), Encoding.Latin1);
            }
        });
        game.Frames(2);
        game.Restart();

        // The profile starts afresh, and so does the tutorial, whose welcome comes first.
        game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        var told = game.Text<QJConfirmForm>("Main/Content/Text");
        Assert.Contains(Texts.Get("Common.SaveLost.Purse"), told);
        Assert.DoesNotContain(Texts.Get("Common.SaveLost.Stages"), told);
        Assert.Equal((0, 3), (Player.GetCoinCount(), Stages.AllStarCount));
        Assert.Equal(2, Directory.GetFiles(game.DataFolder, "*.damaged-*").Length);
        game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");

        game.Restart();
        game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        Assert.False(game.IsOpen<QJConfirmForm>());
    }

    [Theory]
    [InlineData("""{"mPlayerName1":"","mPlayerName2":null,"mItems":null,"mComputerMode":null,"mLevel":0,"mExp":5}""", false)]
    [InlineData("""{"mItems":[null],"mLevel":9999,"mExp":5}""", true)]
    public void A_profile_with_gaps_or_a_level_beyond_the_table_is_repaired(string json, bool isAtTheTop)
    {
        var saved = Profile.Fresh with { Prepare = () => GameEntryBase.Setting.SetString(UserData.Key, json) };
        using var game = GameHarness.Start(saved);
        var profile = Player.UserData;

        Assert.Equal(("Player1", "Player2", 0), (profile.PlayerName1, profile.PlayerName2, profile.ComputerMode.GamePlayCount));
        Assert.Equal([1, 1000, 1001, 1002], profile.Items.Select(item => item.ItemId));
        Assert.Equal(isAtTheTop ? (Player.MaxLevel, 0) : (1, 5), (profile.Level, profile.Exp));
    }

    private static string SaveFile(GameHarness game) => Path.Combine(game.DataFolder, DefaultSettingHelper.SettingFileName);

    /// <summary>A record whose list does not report its changes.</summary>
    private sealed class Diary : CommonSaveData
    {
        [JsonPropertyName(nameof(Entries))]
        public List<int> Entries { get; init; } = [];
    }
}
