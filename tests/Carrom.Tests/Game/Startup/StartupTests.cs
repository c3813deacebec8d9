/*
 * Tests the start of the whole game, from the chain of procedures to a restart on saved data, with
 * faulty assets and settings among the cases. GameHarness.Launch stops early, so that a test can
 * hook in, inject a value or meet a dialog before FinishLaunch carries on, while GameHarness.Start
 * serves the tests that need a running game. Tests that damage assets work on an AssetCopy, and
 * name the errors they provoke in ExpectedErrors.
 */
using System.Globalization;
using Carrom.Engine.Loop;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core.Storage;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Startup;
using Carrom.Harness;
using Carrom.Modules.Localization;

namespace Carrom.Tests.Game.Startup;

public sealed class StartupTests
{
    [Theory]
    [InlineData("Package", "Launch Splash CheckVersion Preload Main")]
    [InlineData("Editor", "Launch Splash Preload Main")]
    public void The_procedures_follow_one_another_without_a_warning(string mode, string chain)
    {
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON.
        var config = $$"""{ "ResourceMode": "{{mode}}", "CustomDic": { "ShowAllLog": true } }""";
        using var game = GameHarness.Launch(Profile.Fresh, new Setup { Config = config });
        var seen = new List<string?>();
        // Adds null while no procedure is current; OfType drops those entries later.
        void Look() => seen.Add(GameEntry.Procedure.Current?.GetType().Name.Replace("Procedure", ""));

        // A procedure may begin and end within one frame, and then shows only while it writes to the log.
        game.World.Log.Written += _ => Look();
        game.World.FrameEnded += Look;
        // The observers must be in place before this call, or the procedures it runs through would
        // go unseen.
        game.FinishLaunch();

        // Distinct keeps the first sighting of each name in order: Launch, Launch, Splash reads
        // "Launch Splash". A return to an earlier procedure would therefore not show here.
        Assert.Equal(chain, string.Join(' ', seen.OfType<string>().Distinct()));
        Assert.DoesNotContain(game.Log, line => line.Level > LogLevel.Info);
        Assert.Empty(game.MissingKeys);
        Assert.Contains(SoundId.Music, game.Sounds);
        Assert.True(GameEntry.Platform.GetConfigBool("AutoAD_Prop_bool"));
        Assert.NotNull(GameEntry.BuiltinData.VersionInfo?.LatestGameVersion);
    }

    [Fact]
    public void The_warm_up_prepares_all_the_code_that_it_finds()
    {
        // It runs on a thread of its own, where one method that cannot be prepared would end it unseen.
        Assert.Null(Record.Exception(Warmup.CompileGameCode));
    }

    /// <summary>
    /// Where the saved value is not used, en-US leads to English, and hi-IN, en-IN and de-DE to
    /// Hindi. French is the odd one: it ends in English under hi-IN, where an empty setting ends in
    /// Hindi.
    /// </summary>
    [Theory]
    [InlineData("", "en-US", Language.English)]
    [InlineData("", "hi-IN", Setup.Hindi)]
    [InlineData("ChineseSimplified", "en-IN", Setup.Hindi)]
    [InlineData("no language", "en-IN", Setup.Hindi)]
    [InlineData("Japanese", "de-DE", Setup.Hindi)]
    [InlineData("English", "hi-IN", Language.English)]
    [InlineData("French", "hi-IN", Language.English)]
    public void The_language_is_the_saved_one_or_else_follows_the_region(string saved, string culture, Language expected)
    {
        // The setting is written in Prepare and the culture is given to the host, so both are
        // there when the game chooses its language.
        using var game = GameHarness.Start(
            Profile.Fresh with { Prepare = () => GameEntry.Setting.SetString("Setting.Language", saved) },
            new Setup { Host = host => host with { Culture = CultureInfo.GetCultureInfo(culture) } });

        Assert.Equal(expected.ToString(), GameEntry.Setting.GetString("Setting.Language"));
        // Compares two truths, so it also fails if the Hindi game shows the English "OK".
        Assert.Equal(expected == Language.English, Texts.Get("Common.Ok") == "OK");
    }

    [Fact]
    public void A_remote_value_that_came_first_is_not_seeded_over()
    {
        using var game = GameHarness.Launch(Profile.Fresh);
        // Sent between launch and the end of loading. A fresh launch without it ends with this key
        // true, so false at the end can only be the value sent here.
        GameEntry.Platform.FireBaseRemoteConfigData("""{"mValue":[{"mKey":"AutoAD_Prop_bool","mSource":2,"mValue":"false"}]}""");
        game.FinishLaunch();

        Assert.False(GameEntry.Platform.GetConfigBool("AutoAD_Prop_bool"));
    }

    [Fact]
    public void A_knock_sounds_at_once_and_a_minimised_game_is_silent()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        var heard = new List<bool>();
        // Subscribed before the first suspension, so that the list holds both changes in order:
        // true on suspending, false on resuming.
        GameEntry.OnPauseAction += heard.Add;

        SoundId.Pocket.Play();
        Assert.Equal(SoundId.Pocket, game.Sounds[^1]);

        game.World.SetSuspended(true);
        Assert.True(game.World.Audio.Paused);
        game.World.SetSuspended(false);
        Assert.False(game.World.Audio.Paused);
        Assert.Equal([true, false], heard);
    }

    /// <summary>
    /// The restart has to keep changes from three moments: the starting profile, the running game
    /// (70 + 30 = 100 coins) and the quitting itself.
    /// </summary>
    [Fact]
    public void A_profile_its_sound_settings_and_the_time_of_quitting_survive_a_restart()
    {
        var profile = Profile.AfterTutorial with { Name = "Asha", Coins = 70, Level = 3, StageStars = [3, 1] };
        using var game = GameHarness.Start(profile);
        PlayerService.Instance.AddCoin(30);
        GameEntry.Sound.Mute(SoundExtension.MusicGroup, true);
        // Runs only while the game quits, so the two items found afterwards show that what a quit
        // handler changes is still saved.
        GameEntry.OnQuitAction += () => PlayerService.Instance.AddGodHand(2);

        game.Restart();

        var player = PlayerService.Instance;
        Assert.Equal(("Asha", 100, 3), (player.UserData.Name, player.GetCoinCount(), player.UserData.Level));
        Assert.Equal(2, player.GetItemCount(ItemId.PropByGodHand));
        // Stars are recorded for two stages, which makes stage 3 the next.
        Assert.Equal(3, StageService.Instance.NextStageId);
        Assert.True(GameEntry.Sound.IsMuted(SoundExtension.MusicGroup));
        Assert.Equal(0.7f, GameEntry.Sound.GetVolume(SoundExtension.EffectGroup));
        // Seconds and milliseconds are left open, because they depend on how long the game ran.
        Assert.Matches(@"^2026-03-10 12:00:\d\d \d{3}$", QJDictionaryData.Instance.GetValue("OffLineData", ""));
    }

    /// <summary>
    /// The first case cuts the file to half and changes no byte, since XOR with 0 does nothing. The
    /// second keeps the length and alters each byte, so that length alone would not give the damage
    /// away.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1, 0xA5)]
    public void A_damaged_save_starts_the_game_on_the_last_good_copy(double lengthKept, byte noise)
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { Coins = 70 });
        var file = Path.Combine(game.DataFolder, DefaultSettingHelper.SettingFileName);

        // The damage is done between closing and starting, when the game that closed can no longer
        // write over it.
        game.Restart(whileClosed: () =>
        {
            var bytes = File.ReadAllBytes(file);
            File.WriteAllBytes(file, [.. bytes.Take((int)(bytes.Length * lengthKept)).Select(value => (byte)(value ^ noise))]);
        });

        Assert.Equal(70, PlayerService.Instance.GetCoinCount());
    }

    [Theory]
    [InlineData("StageInfo.bytes")]
    [InlineData("Default.json")]
    public void A_file_that_cannot_be_read_is_named_and_tried_again(string file)
    {
        using var assets = new AssetCopy();
        assets.Remove(file);
        using var game = GameHarness.Launch(Profile.Fresh, assets.Setup);
        game.ExpectedErrors.Add(file);

        var first = AwaitComplaint(game, file);
        // The file now exists but cannot be parsed, so the second attempt fails in another way
        // than the first, which found no file.
        assets.Overwrite(file, "{ damaged");
        game.Click(first.Node["Main/ButtonArea/Confirm"]);
        var second = AwaitComplaint(game, file);
        // A dialog that merely stayed open would satisfy the wait; only a new one proves that the
        // file was tried again.
        Assert.NotSame(first, second);

        // The file must be whole before the button is pressed, because the press starts the next
        // attempt.
        assets.Restore();
        game.Click(second.Node["Main/ButtonArea/Confirm"]);
        game.FinishLaunch();
        Assert.Null(MainUIManger.ConfirmForm);
        Assert.Empty(game.MissingKeys);
    }

    [Fact]
    public void The_player_can_give_up_on_a_missing_table()
    {
        using var assets = new AssetCopy();
        assets.Remove("SoundInfo.bytes");
        using var game = GameHarness.Launch(Profile.Fresh, assets.Setup);
        game.ExpectedErrors.Add("SoundInfo");

        // Cancel leads to a wish to quit, which is read from the world; the launch is not finished
        // here.
        game.Click(AwaitComplaint(game, "SoundInfo").Node["Main/ButtonArea/Cancel"]);

        Assert.True(game.World.WantsToQuit);
    }

    [Fact]
    public void A_missing_atlas_does_not_hold_the_game_up()
    {
        using var assets = new AssetCopy();
        assets.Remove("Common_bg.atlas");
        using var game = GameHarness.Launch(Profile.AfterTutorial, assets.Setup);
        game.ExpectedErrors.Add("Common_bg");

        // Returns only if loading gets past the missing atlas, unlike a missing table, which stops
        // at a dialog.
        game.FinishLaunch();

        Assert.Contains(game.Log, line => line.Message.Contains("Can not load atlas"));
    }

    [Fact]
    public void A_faulty_configuration_or_installation_is_refused_in_one_line_and_frees_the_folder()
    {
        using var assets = new AssetCopy();
        using var data = new TempFolder();
        // Applies the host changes of the asset copy first and then sets the folder, so that the
        // test knows which folder to lock at the end.
        var setup = new Setup { Host = host => assets.Setup.Host(host) with { DataFolder = data.Path } };
        // Assert.Throws takes this exact exception type only, so a start that fails in another way
        // fails the test.
        string Refusal(Setup faulty) =>
            Assert.Throws<CannotStartException>(() => GameHarness.Start(Profile.Fresh, faulty)).Message;

        // The pattern allows no line break on either side of the culprit's name. The assets are
        // still whole here, so the configuration is the only thing at fault.
        Assert.Matches("^[^\n]*CodeVersion[^\n]*$", Refusal(setup with { Config = """{ "CodeVersion": "one" }""" }));
        assets.Remove("Common_loading.atlas");
        Assert.Matches("^[^\n]*Common_loading[^\n]*$", Refusal(setup));

        // Taken after both refusals, so getting the lock shows that neither failed start still
        // holds it.
        using var folderLock = DataFolderLock.TryAcquire(data.Path);
        Assert.NotNull(folderLock);
    }

    /// <summary>
    /// Waits for the dialog, gives it one more frame, and checks that it names the file and that
    /// the game is still preloading. Any dialog already open is accepted, so callers that expect a
    /// new one must compare the two.
    /// </summary>
    private static ConfirmForm AwaitComplaint(GameHarness game, string file)
    {
        game.WaitUntil(() => MainUIManger.ConfirmForm is not null);
        game.Frame();
        var dialog = MainUIManger.ConfirmForm!;
        Assert.Contains(file, dialog.Node.Get<Label>("Main/Content/Text").Text);
        Assert.IsType<ProcedurePreload>(GameEntry.Procedure.Current);
        return dialog;
    }
}
