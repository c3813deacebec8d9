/*
 * Drives the settings and rename screens of a started game through simulated clicks and typing,
 * then checks what the player sees, what was stored and which events were reported. Each test
 * starts its own harness from a profile and disposes it at the end. Where a choice must last, the
 * test restarts the game and reads the value again, so a change held only in memory would fail.
 * The privacy and font tests also replace parts of the host, such as the page opener or the
 * installed fonts, before the game starts.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Profile;
using Carrom.Game.Meta.Settings;
using Carrom.Game.Meta.TopBar;
using Carrom.Game.Play;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.Match;
using Carrom.Game.Screens.Setup;
using Carrom.Game.Startup;
using Carrom.Harness;
using Carrom.Tests.Engine.Text;

namespace Carrom.Tests.Game.Meta.Settings;

public sealed class SettingsTests
{
    private const string Gear = "Content/Node1/TypeNode/SettingBtn";
    private const string Avatar = "Content/Node1/TypeNode/PlayerIconBtn";
    private const string LanguageButton = "Content/Luanguage/LanguageButton";
    private const string Languages = "Content/Luanguage/Scroll View/Viewport/Content";
    private const string NameField = "Content/Rename/Input";

    [Fact]
    public void Hindi_changes_every_open_screen_and_survives_a_restart()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        // The sprite has to be taken before the switch, because the later check compares object
        // identity: the title is a picture, so a new language must bring a different sprite.
        var englishTitle = TileTitle(game);
        game.Click<PlayerInfoForm>(Gear);
        game.Click<SettingForm>(LanguageButton);
        var items = game.WaitFor<SettingLanguanForm>().Node[Languages].Children;
        game.Click(items[1]);
        game.Wait(1);

        // Reading both icons in list order shows that the tick moved: it is gone from the first
        // language and present on the second.
        Assert.Equal([false, true], items.Select(item => item["Icon"].IsLive));
        Assert.Equal("हिंदी", game.Text<SettingForm>($"{LanguageButton}/Text"));
        // With the list still open, its own "English" entry is the one running label that may keep
        // ASCII letters. Another label left untranslated would add an entry here and fail the
        // comparison.
        Assert.Equal(["English"], LatinTexts(game));
        Assert.NotSame(englishTitle, TileTitle(game));
        Assert.Contains("SelectHindi_Click", game.Events);

        game.Restart();
        // The language list is closed after the restart, so not even "English" remains and the
        // expected result is empty.
        Assert.Empty(LatinTexts(game));
        // The stored value for Hindi is the string "Japanese". Saved settings depend on that exact
        // text, so it can't be changed to match the label without losing the choice of existing
        // players.
        Assert.Equal("Japanese", GameEntry.Setting.GetString("Setting.Language"));
    }

    /// <summary>
    /// Both orders are run, so a switch wired to the wrong group, or to both groups at once, fails
    /// in at least one case.
    /// </summary>
    [Theory]
    [InlineData("Sound", "Music")]
    [InlineData("Music", "Sound")]
    public void A_switch_mutes_its_own_group_until_it_is_switched_back_even_after_a_restart(string group, string other)
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        var toggle = $"Content/SettingNode/{group}";
        game.Click<PlayerInfoForm>(Gear);
        game.Click<SettingForm>(toggle);
        // Muting is reported as TurnOn and unmuting as TurnOff, so pressing the Sound switch while
        // sound is audible must give "TurnOnSound_Click".
        Assert.Equal($"TurnOn{group}_Click", game.Events[^1]);

        game.Restart();
        game.Click<PlayerInfoForm>(Gear);
        game.WaitFor<SettingForm>();
        Assert.Equal((true, false), (GameEntry.Sound.IsMuted(group), GameEntry.Sound.IsMuted(other)));
        Assert.True(game.Shows<SettingForm>($"{toggle}/Muted"));

        game.Click<SettingForm>(toggle);
        Assert.False(GameEntry.Sound.IsMuted(group));
        // The single expected entry also shows that the events start afresh with the restart;
        // otherwise the TurnOn event from the first click would still be in the list.
        Assert.Equal([$"TurnOff{group}_Click"], game.Events.Where(name => name.StartsWith("Turn", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The match is in two-player mode, for which the close event must end in "Click1". The
    /// settings are reached through the match's own menu, not from the home screen.
    /// </summary>
    [Fact]
    public void Closing_the_settings_over_a_match_is_reported_by_its_mode()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        game.BeginMatch(Positions.Match(GameType.Carrom, GameMode.TwoPlayerMode));
        game.WaitForTurn();
        game.Click<GameForm>("Content/Btns/MenuBtn");
        // The menu layout needs a moment after the menu button is pressed before the settings
        // button inside it can be clicked.
        game.Wait(0.5);
        game.Click<GameForm>("Content/Btns/MenuLayout/SettingBtn");
        game.Click<SettingForm>("Content/TitleNode/Close");

        Assert.Equal("SettingPopupClosure_Click1", game.Events[^1]);
    }

    /// <summary>
    /// A page from disk is expected both for an empty host and for "mailto:someone", which is a
    /// well-formed address but not a web one. For a web host the file name is appended to it, with
    /// the ending "en" or "hi" chosen by language.
    /// </summary>
    [Theory]
    [InlineData("", null, false)]
    [InlineData("mailto:someone", null, false)]
    [InlineData("http://127.0.0.1/legal/", "http://127.0.0.1/legal/privacy-policy-en.html", false)]
    [InlineData("", null, true)]
    [InlineData("http://127.0.0.1/legal/", "http://127.0.0.1/legal/privacy-policy-hi.html", true)]
    public void The_privacy_page_opens_from_disk_unless_a_web_host_is_configured(string host, string? hosted, bool inHindi)
    {
        // The doubled dollar sign keeps single braces as literal JSON, so only the host in double
        // braces is filled in.
        var setup = new Setup
        {
            Config = $$"""{ "CustomDic": { "PrivacyPolicyHost": "{{host}}" } }""",
            Language = inHindi ? Setup.Hindi : null,
        };
        using var game = GameHarness.Start(Profile.AfterTutorial, setup);
        game.Click<PlayerInfoForm>(Gear);
        game.Click<SettingForm>("Content/PrivacyPolicyBtn");

        var page = Assert.Single(game.OpenedUrls);
        // A null expectation means a file that must exist on disk; otherwise the whole address
        // must match. The address is passed as the message, so a failure shows what was opened.
        Assert.True(hosted is null ? page.IsFile && File.Exists(page.LocalPath) : page.AbsoluteUri == hosted, page.AbsoluteUri);
        Assert.EndsWith(inHindi ? "privacy-policy-hi.html" : "privacy-policy-en.html", page.AbsolutePath, StringComparison.Ordinal);
        if (page.IsFile)
        {
            // The file's own lang attribute is checked as well, since a correct file name could
            // still hold the page in the other language.
            Assert.Contains($"<html lang=\"{(inHindi ? "hi" : "en")}\">", File.ReadAllText(page.LocalPath), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_privacy_page_that_nothing_will_open_is_logged_and_the_player_told_where_it_is()
    {
        const string Refusal = "no program takes the page";
        // The opener throws instead of returning, which stands for a machine with no program for
        // the page. The game must catch this, log it and carry on.
        var setup = new Setup { Host = host => host with { OpenUrl = _ => throw new IOException(Refusal) } };
        using var game = GameHarness.Start(Profile.AfterTutorial, setup);
        game.ExpectedErrors.Add(Refusal);
        game.Click<PlayerInfoForm>(Gear);
        game.Click<SettingForm>("Content/PrivacyPolicyBtn");
        game.WaitFor<QJConfirmForm>();

        var logged = Assert.Single(game.Log, entry => entry.Message.Contains(Refusal, StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, logged.Level);
        var told = game.Text<QJConfirmForm>("Main/Content/Text");
        // The player is told the full path, so the expected one is normalised in the same way
        // before the comparison.
        var shipped = Path.Combine(game.World.Host.AssetFolder, "Assets", "GameMain", "Pages", "privacy-policy-en.html");
        Assert.Contains(Path.GetFullPath(shipped), told, StringComparison.Ordinal);
        Assert.StartsWith("The privacy policy could not be opened", told, StringComparison.Ordinal);
        Assert.True(game.IsOpen<SettingForm>());
    }

    /// <summary>
    /// The empty case shows that clearing the name and confirming is accepted and stored, not
    /// replaced by a default or by the earlier name.
    /// </summary>
    [Theory]
    [InlineData("Meera")]
    [InlineData("")]
    public void A_confirmed_name_is_saved_but_not_an_unconfirmed_one(string name)
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { Level = 2, Exp = 20 });
        game.Click<PlayerInfoForm>(Avatar);
        game.Type<RenameForm>(NameField, name);
        game.Click<RenameForm>("Content/Rename/Confirm");
        // This second text is typed but the form is closed without confirming, so "Someone" must
        // not come back after the restart.
        game.Type<RenameForm>(NameField, "Someone");
        game.Click<RenameForm>("Content/TitleNode/Close");
        game.Restart();
        game.Click<PlayerInfoForm>(Avatar);

        Assert.Equal(name, game.WaitFor<RenameForm>().Node.Get<TextField>(NameField).Text);
        // Starting at level 2 with 20 points must still read "20/80", so saving a name must leave
        // the player's progress alone.
        Assert.Equal("20/80", game.Text<RenameForm>("Content/Level/LevelSlider/ExpText"));
    }

    /// <summary>
    /// The same text is typed in both cases and only the machine's fonts differ. Without glyphs for
    /// the emoji and the Korean letter they are dropped and "Asha" is stored; with them the full
    /// text is kept.
    /// </summary>
    [Theory]
    [InlineData("", "Asha")]
    [InlineData("😀한", "Asha😀한")]
    public void A_name_takes_only_what_can_be_drawn_and_the_match_draws_all_of_it(string machineHas, string saved)
    {
        var setup = new Setup { Host = host => host with { Fonts = TestFonts.Machine(machineHas) } };
        using var game = GameHarness.Start(Profile.AfterTutorial, setup);
        game.Click<PlayerInfoForm>(Avatar);
        game.Type<RenameForm>(NameField, "Asha😀한");
        game.Click<RenameForm>("Content/Rename/Confirm");
        game.Restart();
        Assert.Equal(saved, PlayerService.Instance.UserData.Name);

        game.Click<HomeForm>("Content/GameMode/VsComputer");
        game.Click<GameSelectForm>("Content/BtnPlay");
        // Exactly one label in the match may carry the saved name, and it is checked for missing
        // glyphs because a stored name could still be drawn with a font that lacks them.
        var name = game.WaitFor<GameForm>().Node.FindAll<Label>().Single(label => label.Text == saved);
        Assert.False(name.HasMissingGlyphs);
    }

    /// <summary>
    /// In the first case the target emoji has no glyph, so dropping it leaves " Ravi 😀" with a
    /// leading space. Trimming must therefore come after the dropping, or that space would be
    /// stored.
    /// </summary>
    [Theory]
    [InlineData("😀", "🎯 Ravi 😀", "Ravi 😀")]
    [InlineData("", "  Asha  ", "Asha")]
    public void A_stored_name_keeps_no_space_that_a_dropped_letter_left(string machineHas, string typed, string saved)
    {
        var setup = new Setup { Host = host => host with { Fonts = TestFonts.Machine(machineHas) } };
        using var game = GameHarness.Start(Profile.AfterTutorial, setup);
        game.Click<PlayerInfoForm>(Avatar);
        game.Type<RenameForm>(NameField, typed);
        game.Click<RenameForm>("Content/Rename/Confirm");
        // The field is read before the restart to show that confirming also replaces the typed
        // text on screen with the cleaned name.
        Assert.Equal(saved, game.Form<RenameForm>().Node.Get<TextField>(NameField).Text);
        game.Restart();
        Assert.Equal(saved, PlayerService.Instance.UserData.Name);
    }

    private static Sprite? TileTitle(GameHarness game) =>
        game.Form<HomeForm>().Node.Get<Image>("Content/GameMode/VsStage/Text").Sprite;

    /// <summary>
    /// The search covers the whole canvas, not one form, but skips labels that aren't running. The
    /// query is lazy and reads the labels when the assertion enumerates it.
    /// </summary>
    private static IEnumerable<string> LatinTexts(GameHarness game) =>
        game.Canvas.FindAll<Label>().Where(label => label.IsRunning && label.Text.Any(char.IsAsciiLetter))
            .Select(label => label.Text);
}
