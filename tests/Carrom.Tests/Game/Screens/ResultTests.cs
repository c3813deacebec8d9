/*
 * Plays matches to their end through the game harness and checks what the result screen shows,
 * what is paid and where its buttons lead. A test starts its own game from a chosen profile, makes
 * a Ledger before anything is paid, and usually lets Finish set up the position, end the match and
 * wait for the result. Level-up and reward forms can open along with the result and are dismissed
 * before its buttons are pressed; GoHome does so for the reward form only. The ledger is told what
 * should have been earned and compares that with the game's coins.
 */
using System.Globalization;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Review;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.Tasks;
using Carrom.Game.Meta.TopBar;
using Carrom.Game.Play;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.LevelUp;
using Carrom.Game.Screens.Match;
using Carrom.Game.Screens.Result;
using Carrom.Game.Startup;
using Carrom.Harness;
using Carrom.Modules.Sound;
using Carrom.Tests.Game.Meta.Rewards;

namespace Carrom.Tests.Game.Screens;

public sealed class ResultTests
{
    private const string HomeButton = "Content/BG/BtnMenu";
    private const string PlayAgain = "Content/BG/BtnPlayAgain";
    private const string CoinCounter = "Content/Node1/CoinNode";

    /// <summary>Far from the next level.</summary>
    private static Profile Regular => Profile.AfterTutorial with { Level = 10 };

    /// <remarks>A row reads name, white, black, queen and pieces, and in Freestyle the points that decided it.</remarks>
    [Theory]
    [InlineData(GameType.Carrom, GameResultType.Win, AiLevel.Easy, 40, 200, "VictorySettlement", "Player 6 0 1 7", "Computer 0 2 0 2")]
    [InlineData(GameType.Carrom, GameResultType.Win, AiLevel.Hard, 100, 500, "VictorySettlement", "Player 6 0 1 7", "Computer 0 2 0 2")]
    [InlineData(GameType.Carrom, GameResultType.Lose, AiLevel.Mudium, 20, 0, "FailedToSettle", "Computer 0 6 1 7", "Player 2 0 0 2")]
    [InlineData(GameType.Carrom, GameResultType.Draw, AiLevel.Easy, 15, 0, "DrawSettlement", "Player 6 0 1 7", "Computer 0 6 0 6")]
    [InlineData(GameType.Freestyle, GameResultType.Win, AiLevel.Easy, 40, 200, "VictorySettlement", "Player 4 1 1 6 140", "Computer 0 0 0 0 0")]
    [InlineData(
        GameType.Freestyle, GameResultType.Lose, AiLevel.Mudium, 20, 0, "FailedToSettle", "Computer 4 0 1 5 130", "Player 0 1 0 1 10")]
    public void A_match_against_the_computer_is_shown_counted_and_paid(
        GameType rules, GameResultType outcome, AiLevel level, int exp, int coins, string events, string upperRow, string lowerRow)
    {
        using var game = GameHarness.Start(Regular);
        var ledger = new Ledger(game);
        Finish(game, outcome, Positions.Match(rules, level: level));

        // Goes through all the values of GameResultType, so a second title left visible fails the
        // test as surely as a missing one.
        Assert.Equal([outcome], Enum.GetValues<GameResultType>().Where(title => game.Shows<ResultForm>($"Content/{title}Title")));
        // The upper row belongs to the winner, so a loss puts the computer there, while a draw
        // keeps the player on top. "Player 6 0 1 7" reads six white, no black and the queen, seven
        // pieces in all.
        Assert.Equal((upperRow, lowerRow), (Row(game, "WinPlayerNode"), Row(game, "LosePlayerNode")));
        Assert.Equal(rules == GameType.Freestyle, game.Shows<ResultForm>("Content/BG/ScoreNode/Heads/Points"));
        // The sound is looked up by the outcome's name, so SoundId needs a member spelled like
        // each outcome in the rows above; otherwise Enum.Parse throws.
        Assert.Contains(Enum.Parse<SoundId>(outcome.ToString()), game.Sounds);
        Assert.Contains($"VS_Computer_{events}_Show", game.Events);
        Assert.Contains(game.Bridge.Events, sent => sent.Parameters.Contains($"AiMode_{rules}_{outcome}"));

        GoHome(game);
        Assert.Contains($"{events}_ReturnToHomePage_Click", game.Events);
        // The prize may still be waiting in the reward form when the result opens, so coins are
        // compared only after GoHome has taken it.
        ledger.Earn(coins).CheckAndRestart();
        var player = PlayerService.Instance.UserData;
        Assert.Equal(exp, player.Exp);
        // Only the winning rows carry coins, so the sign doubles as the expected win count: 500
        // gives 1, and the 0 of a loss or draw gives 0.
        Assert.Equal((1, Math.Sign(coins)), (player.ComputerMode.GamePlayCount, player.ComputerMode.GameWinCount));
    }

    [Fact]
    public void A_two_player_match_names_its_winner_pays_nothing_and_can_be_played_again()
    {
        using var game = GameHarness.Start(Regular);
        var ledger = new Ledger(game);
        // Subscribed before the match starts, so that the music is caught together with the serial
        // id of that one playback.
        List<SoundPlay> sounds = [];
        GameEntry.Sound.Played += sounds.Add;
        // The outcome is told from the first side's view. Asha is first and Ravi second, so Lose
        // makes Ravi the winner.
        Finish(game, GameResultType.Lose, Positions.Match(GameType.Carrom, GameMode.TwoPlayerMode));
        Assert.Equal("Ravi wins!", game.Text<ResultForm>("Content/WinTitle/BaseText"));
        Assert.Equal((0, 1), (PlayerService.Instance.UserData.Exp, TaskManager.Instance.GetTaskRedPointCount()));
        // Single fails on no match and on two, so it also proves that the music was started once.
        // The id lets the later check ask about this playback and not about whatever else is
        // sounding.
        var music = sounds.Single(sound => sound.AssetName.Contains(nameof(SoundId.WinMusic), StringComparison.Ordinal)).SerialId;
        Assert.True(GameEntry.Sound.IsPlaying(music));

        game.Click<ResultForm>(PlayAgain);
        game.WaitFor<GameForm>();
        // Leaves the old form and its music a moment to go, since the match screen can be up
        // before both have ended.
        game.Wait(0.2);
        Assert.False(game.IsOpen<ResultForm>() || GameEntry.Sound.IsPlaying(music));
        var sides = GameManager.Instance.CurTeamDatas;
        // The replay must keep the entered names but start both sides from zero pieces.
        Assert.Equal([("Asha", 0), ("Ravi", 0)], sides.Select(side => (side.Name, side.GetGoalNum())));
        // No Earn comes before this check, so the balance must be the one the game started with.
        ledger.CheckInventory();
    }

    [Fact]
    public void Each_level_up_pays_for_the_levels_that_it_passed_and_no_others()
    {
        // Experience 29 is one point below a threshold: the test below gains a level by granting a
        // single point from the same profile.
        using var game = GameHarness.Start(Profile.AfterTutorial with { Exp = 29 });
        var ledger = new Ledger(game);
        Finish(game, GameResultType.Win, Positions.Match(GameType.Carrom, level: AiLevel.Hard));
        // A hard win brings 100 experience, enough to pass two levels at once. Their coins are
        // summed: 100 for the first, as the test below earns from the same start, and 110 for the
        // second.
        DismissLevelUp(level: "3", coins: "210");
        Assert.Contains("LevelUp_Show_AfterComputer", game.Events);
        TakeReward(game);
        ledger.Earn(210 + 500).Check();

        // The button starts the next match by itself. Finish would begin another one, so only
        // FinishMatch is called after it.
        game.Click<ResultForm>(PlayAgain);
        game.WaitFor<GameForm>();
        game.FinishMatch(GameResultType.Win);
        // Only the newly reached level may be paid here. If the earlier levels were still counted,
        // the text would read 330 and not 120.
        DismissLevelUp(level: "4", coins: "120");
        GoHome(game);
        ledger.Earn(120 + 500).CheckAndRestart();

        void DismissLevelUp(string level, string coins)
        {
            game.WaitFor<LevelUpForm>();
            Assert.Equal(level, game.Text<LevelUpForm>("Content/Level/Badge/Number"));
            Assert.Equal(coins, game.Text<LevelUpForm>("Content/Prize/Reward/BaseText"));
            game.Click<LevelUpForm>("Content/CloseBtn");
        }
    }

    [Fact]
    public void A_level_up_that_is_dismissed_while_it_pops_in_still_reaches_the_top_bar()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { Exp = 29 });
        var ledger = new Ledger(game);
        game.BeginMatch(Positions.Match(GameType.Carrom));
        // GrantExp answers true when the points complete a level, here 29 + 1. The level-up is
        // raised directly, without ending the match.
        Assert.True(LevelUpData.GrantExp(1));
        LevelUpData.Open(UIFormId.ResultForm);
        // Short enough that the close button is pressed while the form is still popping in.
        game.Wait(0.1);

        game.Click(game.Form<LevelUpForm>().Node["Content/CloseBtn"]);
        game.Wait(0.5);

        // Half a second after the click the 100 coins must have arrived, although the entry was
        // cut short.
        ledger.Earn(100).Check();
    }

    [Fact]
    public void A_level_gained_by_losing_shows_the_counter_that_its_coins_fly_to()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { Exp = 29 });
        // The loss itself pays no coins, so the counter has to be on screen for the sake of the
        // level's reward alone.
        Finish(game, GameResultType.Lose, Positions.Match(GameType.Carrom));
        game.WaitFor<LevelUpForm>();

        Assert.True(game.Shows<PlayerInfoForm>(CoinCounter));
    }

    /// <summary>
    /// Three and four stars lie on either side of the limit that decides between the confirm form
    /// and the native rating call.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void The_rating_prompt_comes_after_the_second_win_and_never_again(int stars)
    {
        using var game = GameHarness.Start(Regular with { Level = 20 });
        // Both asserts play a whole match and win it, so their order counts: the first win must
        // not bring the prompt, and the second must.
        Assert.False(IsAskedAfterAWin());
        Assert.True(IsAskedAfterAWin());
        game.WaitFor<ReviewForm>();
        Assert.False(game.Shows<PlayerInfoForm>($"{CoinCounter}/AddButton"));
        game.Click<ReviewForm>($"Content/Bg/Content/ReviewStarNode_{stars}");
        game.Click<ReviewForm>("Content/Bg/ButtonArea/Confirm");
        game.Frame();

        // The pattern takes calls with exactly two arguments whose first is "GotoReview"; the
        // second is the number of stars as text.
        var ratings = game.NativeCalls.Where(call => call.Arguments is ["GotoReview", _]).Select(call => call.Arguments[1]);
        Assert.Equal(stars > 3 ? ["4"] : [], ratings);
        Assert.Equal(stars <= 3, game.IsOpen<QJConfirmForm>());
        Assert.Contains($"Click_{stars}_star", game.Events);

        // The third win comes after a restart, so that the prompt was already shown must outlast
        // the session.
        game.Restart();
        Assert.False(IsAskedAfterAWin());

        // Wins one match, returns home and reports at once whether the prompt is open. It leaves
        // the prompt open for the caller to answer.
        bool IsAskedAfterAWin()
        {
            Finish(game, GameResultType.Win, Positions.Match(GameType.Carrom));
            GoHome(game);
            return game.IsOpen<ReviewForm>();
        }
    }

    /// <summary>
    /// A first win pays the level and the prize in the frame that records them, and the counter takes in each flight as
    /// it lands, by the gain that rises beside it; never a coin that is still on its way.
    /// </summary>
    [Fact]
    public void The_counter_rises_by_each_flight_as_it_lands_and_by_no_more()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { Exp = 29 });
        var ledger = new Ledger(game);
        var film = new CounterFilm(game);
        game.BeginMatch(Positions.Match(GameType.Carrom, level: AiLevel.Easy));
        game.FinishMatch(GameResultType.Win);
        // Waits for both forms, because the level and the prize are paid together and the sum
        // below needs both.
        film.Until(() => game.IsOpen<LevelUpForm>() && game.IsOpen<GetRewardForm>());
        var level = int.Parse(game.Text<LevelUpForm>("Content/Prize/Reward/BaseText"), CultureInfo.InvariantCulture);
        // The coins are already owned here while the counter still reads 0, which is why only the
        // inventory is compared.
        ledger.Earn(level + 200).CheckInventory();
        Assert.Equal(0, film.Current);

        film.For(2);
        // A change is the old value, the new value and the gain shown beside it. For a level worth
        // 100 this is (0, 100, "+100").
        Assert.Equal([(0, level, $"+{level}")], film.Changes);
        game.Click<LevelUpForm>("Content/CloseBtn");
        film.Look();
        // The video doubles the prize of 200, so 200 more are owned at once, yet the counter must
        // stay at the level's coins until the flight lands.
        game.Click<GetRewardForm>("Content/AdButton");
        film.Look();
        ledger.Earn(200).CheckInventory();
        Assert.Equal(level, film.Current);
        film.Until(() => !game.IsOpen<GetRewardForm>() && !game.IsOpen<RewardEffectForm>());
        film.For(1.5);

        // The doubled prize lands as one flight of 400, not as two of 200.
        Assert.Equal([(0, level, $"+{level}"), (level, level + 400, "+400")], film.Changes);
        ledger.CheckAndRestart();
    }

    /// <summary>
    /// Returns once the result is open. Level-up or reward forms may be open with it.
    /// </summary>
    private static void Finish(GameHarness game, GameResultType outcome, CreateGameData match)
    {
        game.BeginMatch(match);
        game.FinishMatch(outcome);
        game.WaitFor<ResultForm>();
    }

    /// <summary>
    /// The OK button can appear later than its form, so it is awaited before the click. Returning
    /// only after the form has closed keeps the next click from meeting it.
    /// </summary>
    private static void TakeReward(GameHarness game)
    {
        game.WaitUntil(() => game.Shows<GetRewardForm>("Content/OKButton"));
        game.Click<GetRewardForm>("Content/OKButton");
        game.WaitForClose<GetRewardForm>();
    }

    /// <summary>
    /// Looks for the reward form just once, without waiting, since losses, draws and prizes already
    /// taken have none to close.
    /// </summary>
    private static void GoHome(GameHarness game)
    {
        if (game.IsOpen<GetRewardForm>())
        {
            TakeReward(game);
        }

        game.Click<ResultForm>(HomeButton);
        game.WaitFor<HomeForm>();
    }

    /// <summary>
    /// Reads the cells in a fixed order and skips hidden ones. Points is hidden in Carrom, so a row
    /// there has five parts, and in Freestyle six, as in "Player 4 1 1 6 140".
    /// </summary>
    private static string Row(GameHarness game, string row) => string.Join(
        ' ',
        from cell in (string[])["Name", "WhiteGoal", "BlackGoal", "RedGoal", "TotalGoal", "Points"]
        let path = $"Content/BG/ScoreNode/{row}/{cell}"
        where game.Shows<ResultForm>(path)
        select game.Text<ResultForm>(path));
}
