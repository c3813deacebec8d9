/*
 * Walks through the settings, profile and rating dialogs on one game, then starts another whose
 * host cannot open web pages. Settings and Rename close what they open, so the next step can reach
 * the top bar again. Review leaves its last dialog open and therefore comes last on that game.
 */
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Profile;
using Carrom.Game.Meta.Review;
using Carrom.Game.Meta.Settings;
using Carrom.Game.Meta.TopBar;
using Carrom.Harness;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>The settings, the languages, the profile, the rating prompt and a privacy page that will not open.</summary>
internal sealed class SettingsTour : Tour
{
    protected override void Play()
    {
        var game = Start(Profile.AfterTutorial with { Level = 12, Exp = 170 });
        Settings(game);
        Rename(game);
        Review(game);
        PrivacyNotOpened();
    }

    /// <summary>The notice on a machine where no program will show the privacy page.</summary>
    private void PrivacyNotOpened()
    {
        // Serves as both the exception's message and the expected error, so the two cannot drift
        // apart.
        const string Refusal = "no program takes the page";
        // Only the host's OpenUrl is replaced, so the click on the privacy button takes the game's
        // own path up to the failure.
        var game = Start(Profile.AfterTutorial, new Setup { Host = host => host with { OpenUrl = _ => throw new IOException(Refusal) } });
        game.ExpectedErrors.Add(Refusal);
        game.Click<PlayerInfoForm>("Content/Node1/TypeNode/SettingBtn");
        game.Click<SettingForm>("Content/PrivacyPolicyBtn");
        game.WaitFor<QJConfirmForm>();
        game.Wait(0.5);
        Take("privacy-not-opened");
    }

    private void Settings(GameHarness game)
    {
        game.Click<PlayerInfoForm>("Content/Node1/TypeNode/SettingBtn");
        // Clicking the music switch first puts a changed switch into the picture.
        game.Click<SettingForm>("Content/SettingNode/Music");
        game.Wait(0.2);
        Take("main");
        game.Click<SettingForm>("Content/Luanguage/LanguageButton");
        game.WaitFor<SettingLanguanForm>();
        Take("languages");
        // The language list lies over the settings, so it is closed first.
        game.Click<SettingLanguanForm>("Content/TitleNode/Close");
        game.Click<SettingForm>("Content/TitleNode/Close");
    }

    private void Rename(GameHarness game)
    {
        game.Click<PlayerInfoForm>("Content/Node1/TypeNode/PlayerIconBtn");
        game.WaitFor<RenameForm>();
        Take("profile");
        // The widest name is typed to try the room in both the input field and the saved name.
        game.Type<RenameForm>("Content/Rename/Input", WidestName);
        game.Click<RenameForm>("Content/Rename/Confirm");
        game.Wait(0.2);
        Take("name-saved");
        game.Click<RenameForm>("Content/TitleNode/Close");
    }

    private void Review(GameHarness game)
    {
        // Two wins against the computer make the prompt due, so the count has to be set before
        // AskIfDue looks at it.
        PlayerService.Instance.UserData.ComputerMode.GameWinCount = 2;
        ReviewForm.AskIfDue();
        game.Click<ReviewForm>("Content/Bg/Content/ReviewStarNode_3");
        game.Wait(0.2);
        Take("rating");
        game.Click<ReviewForm>("Content/Bg/ButtonArea/Confirm");
        game.WaitFor<QJConfirmForm>();
        Take("rating-thanks");
    }
}
