/*
 * Checks the screen where a match is set up: the choices of rules, level and names, and what they
 * hand to the match. Each test starts its own harness, enters from the home screen by one of two
 * buttons and reads the fields or the match data. Play is the common way out: it presses the
 * button, waits for the match screen and returns the data in use. The tests also cover what is
 * remembered after going back or restarting the game.
 */
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Play;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.Match;
using Carrom.Game.Screens.Setup;
using Carrom.Harness;

namespace Carrom.Tests.Game.Screens;

public sealed class MatchSetupTests
{
    private const string Computer = "Content/GameMode/VsComputer";
    private const string Friends = "Content/GameMode/VsFrends";
    private const string FirstName = "Content/EnterYourName/Content/Player1/InputField";
    private const string SecondName = "Content/EnterYourName/Content/Player2/InputField";
    private const string FreestyleHint = "Content/SelectGameType/Content/Freestyle/Hint";

    [Theory]
    [InlineData(GameType.Carrom, AiLevel.Easy, 6, 120)]
    [InlineData(GameType.Freestyle, AiLevel.Mudium, 9, 170)]
    [InlineData(GameType.Carrom, AiLevel.Hard, 9, 170)]
    public void The_choices_make_the_match_against_the_computer(GameType rules, AiLevel level, int coins, int winningScore)
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { Name = "Meera" });
        game.Click<HomeForm>(Computer);
        // The names of the enum values serve as node names here and in the next line, so renaming
        // a value or a node breaks the path.
        game.Click<GameSelectForm>($"Content/SelectGameType/Content/{rules}");
        game.Click<GameSelectForm>($"Content/SelectComputer/Content/{level}");
        // The hint under Freestyle follows the number of coins that goes with the level, even when
        // Carrom is chosen.
        Assert.Equal($"Pocket any coin.\nThe first to {winningScore} wins.", game.Text<GameSelectForm>(FreestyleHint));
        var match = Play(game);

        Assert.Equal((GameMode.AiMode, rules, level, coins), (match.gameMode, match.gameType, match.aiLevel, match.ballNum));
        Assert.Equal(["Meera", "Computer"], match.playerNames);
        // The name of the profile is used for this match but not written over the name saved for
        // the first of two players.
        Assert.Equal("Player1", PlayerService.Instance.UserData.PlayerName1);
        // The third and fourth events come from the choices preset when the screen opens, and the
        // player's own clicks follow. In the row with Carrom and Easy those two therefore come
        // with the preset, and Carrom appears twice.
        Assert.Equal(
            [
                "Main_VS_Computer_Click", "VS_Computer_Show", "VS_Computer_Carrom_Click", "VS_Computer_Easy_Click",
                $"VS_Computer_{rules}_Click", $"VS_Computer_{level}_Click", "VS_Computer_Play_Click",
            ],
            game.Events.SkipWhile(name => name != "Main_VS_Computer_Click").Take(7));
    }

    /// <summary>Building the match's screen in the frame of the click on Play made that frame miss a tick or two.</summary>
    [Fact]
    public void The_match_screen_is_built_once_the_choices_show_and_the_click_on_play_only_opens_it()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        game.Click<HomeForm>(Computer);
        game.WaitUntil(() => game.Form<GameSelectForm>().HasPoppedIn);
        // The match screen already exists in the scene at this point, though it is not live.
        var built = Assert.Single(game.World.Root.FindAll<GameForm>());
        Assert.False(built.Node.IsLive);

        Play(game);
        // The same object proves that Play opened the prepared screen and did not build a second
        // one.
        Assert.Same(built, game.Form<GameForm>());
        Assert.True(built.Node.IsLive);
    }

    [Fact]
    public void Typed_names_play_and_are_there_again_after_a_restart()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        game.Click<HomeForm>(Friends);
        // The blanks around this name are trimmed, and the 16 letters of the next are cut to 12,
        // "Venkatanaras".
        game.Type<GameSelectForm>(FirstName, " आशा ");
        game.Type<GameSelectForm>(SecondName, "Venkatanarasimha");
        Assert.Equal("Pocket any coin.\nThe first to 170 wins.", game.Text<GameSelectForm>(FreestyleHint));
        var match = Play(game);

        Assert.Equal((GameMode.TwoPlayerMode, 9), (match.gameMode, match.ballNum));
        Assert.Equal(["आशा", "Venkatanaras"], GameManager.Instance.CurTeamDatas.Select(side => side.Name));

        game.Restart();
        game.Click<HomeForm>(Friends);
        // After the restart the fields show the trimmed and shortened forms, so those were saved,
        // not the raw input.
        Assert.Equal(("आशा", "Venkatanaras"), (Shown(game, FirstName), Shown(game, SecondName)));
    }

    [Fact]
    public void A_blank_name_is_refused_and_going_back_keeps_the_choices_but_not_the_names()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        game.Click<HomeForm>(Friends);
        game.Type<GameSelectForm>(FirstName, "Asha");
        // Clicking the other field ends the editing of the first, so "Asha" is taken over before
        // the blank entry is tried.
        game.Click<GameSelectForm>(SecondName);
        game.Type<GameSelectForm>(FirstName, "  ");
        game.Click<GameSelectForm>("Content/SelectGameType/Content/Freestyle");
        // The refused blank makes the field show the default name, while the name held by the form
        // is still the last valid one.
        Assert.Equal(("Player1", "Asha"), (Shown(game, FirstName), game.Form<GameSelectForm>().CurPlayerNames[0]));

        game.Click<GameSelectForm>("Content/BtnBack");
        game.Click<HomeForm>(Friends);
        // "Asha" was never played with, so it is gone after going back, whereas the choice of
        // Freestyle is still there.
        Assert.Equal("Player1", Shown(game, FirstName));
        Assert.True(game.Shows<GameSelectForm>("Content/SelectGameType/Content/Freestyle/On"));
        Assert.False(game.Shows<GameSelectForm>("Content/SelectGameType/Content/Carrom/On"));
        // The icon of a player's coin colour is hidden in freestyle, where any coin may be
        // pocketed.
        Assert.False(game.Shows<GameSelectForm>("Content/EnterYourName/Content/Player1/BallIcon"));
    }

    /// <summary>
    /// Waits for the form, so it can be called right after the click that opens it.
    /// </summary>
    private static string Shown(GameHarness game, string field) => game.WaitFor<GameSelectForm>().Node.Get<TextField>(field).Text;

    private static CreateGameData Play(GameHarness game)
    {
        game.Click<GameSelectForm>("Content/BtnPlay");
        game.WaitFor<GameForm>();
        Assert.False(game.IsOpen<HomeForm>() || game.IsOpen<GameSelectForm>());
        // Returns what the game manager holds after the start, so the tests check what reached the
        // match and not what the form shows.
        return GameManager.Instance.CreateGameData;
    }
}
