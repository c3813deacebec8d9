/*
 * Checks the wording of messages after fouls, queen shots and the end of a match, in English and
 * Hindi. Each test builds its own harness, sets up a position, makes shots or forces an outcome,
 * and compares the text with the expected sentence. In the first test, "had" lists the coins
 * already pocketed by the two sides, parted by a bar, and "shots" lists the shots in turn, parted
 * by spaces. Q is the queen, W and B are white and black coins, S is the striker, and "-" pockets
 * nothing. Pieces turns these letters into objects on the board.
 */
using Carrom.Game.Play;
using Carrom.Game.Play.Entities;
using Carrom.Game.Screens.Match;
using Carrom.Game.Screens.Result;
using Carrom.Harness;

namespace Carrom.Tests.Game.Screens.Match;

/// <summary>What a side reads after a shot that costs it a coin, the queen or the match, in both languages.</summary>
public sealed class TurnMessageTests
{
    /// <summary>
    /// Short names for the two modes keep the long rows of test data readable.
    /// </summary>
    private const GameMode TwoPlayers = GameMode.TwoPlayerMode;
    private const GameMode VsComputer = GameMode.AiMode;

    /// <remarks>The shots alternate between the sides as the rules give the turn; the last shooter's panel is read.</remarks>
    [Theory]
    [InlineData(false, TwoPlayers, "|", "Q", "Asha’s coin must fall first. The queen goes back.")]
    [InlineData(true, TwoPlayers, "|", "Q", "पहले आशा की एक गोटी गिरनी थी। रानी वापस बोर्ड पर।")]
    [InlineData(false, VsComputer, "|", "Q", "Your coin must fall first. The queen goes back.")]
    [InlineData(true, VsComputer, "|", "Q", "पहले अपनी एक गोटी डालें। रानी वापस बोर्ड पर।")]
    [InlineData(false, VsComputer, "|", "- Q", "The computer’s coin must fall first. The queen goes back.")]
    [InlineData(false, TwoPlayers, "W|", "QS", "Foul! The striker fell in.\nA coin goes back, and the queen too.")]
    [InlineData(true, TwoPlayers, "W|", "QS", "फ़ाउल! स्ट्राइकर पॉकेट में गिरा।\nएक गोटी वापस, और रानी भी।")]
    [InlineData(false, TwoPlayers, "WW|", "Q WS", "Foul! The striker fell in.\nA coin goes back, and the queen too.")]
    [InlineData(false, VsComputer, "W|", "S", "Foul! The striker fell in.\nIt costs a coin and the turn.")]
    [InlineData(false, VsComputer, "|", "WS", "Foul! The striker fell in.\nIt costs the turn.")]
    [InlineData(true, TwoPlayers, "|", "S", "फ़ाउल! स्ट्राइकर पॉकेट में गिरा।\nबारी गई।")]
    [InlineData(true, VsComputer, "|B", "- BS", "फ़ाउल! स्ट्राइकर पॉकेट में गिरा।\nएक गोटी और बारी, दोनों गईं।")]
    [InlineData(false, VsComputer, "W|", "QW", "Covered! The queen is yours.")]
    [InlineData(false, VsComputer, "|B", "- QB", "Covered! The queen is the computer’s.")]
    [InlineData(true, VsComputer, "|B", "- QB", "कवर हो गया! रानी कंप्यूटर की हुई।")]
    [InlineData(false, TwoPlayers, "|B", "- QB", "Covered! The queen is Ravi’s.")]
    [InlineData(true, TwoPlayers, "|B", "- Q B", "कवर हो गया! रानी रवि की हुई।")]
    [InlineData(false, VsComputer, "W|", "Q", "Queen pocketed! Cover it with your next shot.")]
    [InlineData(false, VsComputer, "|B", "- Q", "Queen pocketed! The computer must cover it next.")]
    [InlineData(true, VsComputer, "|B", "- Q", "रानी मिल गई! अब कंप्यूटर को अगले शॉट में कवर करना है।")]
    [InlineData(false, TwoPlayers, "|B", "- Q", "Queen pocketed! Ravi must cover it next.")]
    public void A_shot_is_told_what_it_did_and_of_whom(bool inHindi, GameMode mode, string had, string shots, string told)
    {
        using var game = Start(inHindi);
        // Names are translated here for two players only; against the computer the harness's own
        // names are used, since the sentences speak of "you" and "the computer".
        var names = inHindi && mode == TwoPlayers ? ["आशा", "रवि"] : Positions.Match(GameType.Carrom, mode).playerNames;
        game.BeginMatch(CreateGameData.Create(mode, GameType.Carrom, 2, [.. names], GameManager.ShortRack));
        game.WaitForTurn();
        // Settles the prop offer first, so that its form cannot come between the shots.
        game.DeclineOffer();
        // For "WW|", side 0 is credited with two white coins and side 1, whose part is empty, with
        // none. A lone "|" credits nobody.
        foreach (var (side, pieces) in had.Split('|').Index())
        {
            game.Credit(side, pieces.Count(letter => letter == 'W'), pieces.Count(letter => letter == 'B'));
        }

        // Kept outside the loop, because the panel to read after the last shot belongs to whoever
        // made it.
        var shooter = 0;
        // In "- Q B" the first shot pockets nothing and passes the turn to side 1. That side sinks
        // the queen, keeps the turn and covers her with a black coin.
        foreach (var shot in shots.Split(' '))
        {
            // Has to be read before the shot, as a miss or a foul gives the turn to the other
            // side.
            shooter = GameManager.Instance.CurOperationTeam!.Id;
            // The computer makes its own shot, so its pieces are sunk during that shot instead of
            // by one from the test.
            if (mode == VsComputer && shooter == 1)
            {
                game.SinkInComputersShot(Pieces(shot));
            }
            else
            {
                game.Sink(Pieces(shot));
            }

            game.Frames(2);
        }

        // Side 1 is Player2 in a match of two players and Com against the computer.
        var panel = mode == TwoPlayers ? $"TwoPlayerCarromUI/Player{shooter + 1}" : $"VsComCarromUI/{(shooter == 0 ? "Player" : "Com")}";
        Assert.Equal(told, game.Text<GameForm>($"Content/{panel}/Dialog/BaseText"));
    }

    [Theory]
    [InlineData(false, "Foul! The queen must go before the last coin.", "The queen had to fall before your last coin.")]
    [InlineData(true, "फ़ाउल! आखिरी गोटी से पहले रानी डालनी थी।", "आपकी आखिरी गोटी से पहले रानी डालनी थी।")]
    public void A_match_lost_by_the_last_coin_before_the_queen_says_so_on_the_board_and_on_the_result(
        bool inHindi, string toldOnThePanel, string reason)
    {
        using var game = Start(inHindi);
        game.BeginMatch(Positions.Match(GameType.Carrom));
        game.WaitForTurn();
        game.DeclineOffer();
        // Leaves the player one coin short of a full rack, with the queen still on the board.
        // Sinking one more white coin then ends the match as a loss.
        game.Credit(0, white: GameManager.ShortRack - 1);
        game.Sink(Positions.OnBoard(BallType.White)[0]);
        game.Frames(2);

        // The panel tells the foul in brief, while the band and the result screen share another
        // sentence for the reason.
        Assert.Equal(toldOnThePanel, game.Text<GameForm>("Content/VsComCarromUI/Player/Dialog/BaseText"));
        // The band for the second side's win appears some time after the foul message, so the test
        // waits for it instead of counting frames.
        game.WaitUntil(() => game.Shows<GameForm>("Content/MsgNode/Player2WinNode"));
        Assert.Equal(reason, game.Text<GameForm>("Content/MsgNode/Player2WinNode/Reason"));

        game.WaitFor<ResultForm>();
        Assert.True(game.Shows<ResultForm>("Content/LoseTitle"));
        Assert.Equal(reason, game.Text<ResultForm>("Content/BG/Reason"));
    }

    [Theory]
    [InlineData(false, VsComputer, GameType.Carrom, 6, GameResultType.Win, "All your coins are down.")]
    [InlineData(false, VsComputer, GameType.Carrom, 6, GameResultType.Lose, "All the computer’s coins are down.")]
    [InlineData(true, VsComputer, GameType.Carrom, 6, GameResultType.Lose, "कंप्यूटर की सारी गोटियाँ पॉकेट हो गईं।")]
    [InlineData(false, VsComputer, GameType.Carrom, 6, GameResultType.Draw, "Both sides cleared their coins at once.")]
    [InlineData(false, TwoPlayers, GameType.Carrom, 9, GameResultType.Lose, "All of Ravi’s coins are down.")]
    [InlineData(false, VsComputer, GameType.Freestyle, 6, GameResultType.Win, "You were the first to 120 points.")]
    [InlineData(false, VsComputer, GameType.Freestyle, 6, GameResultType.Lose, "The computer was the first to 120 points.")]
    [InlineData(true, VsComputer, GameType.Freestyle, 6, GameResultType.Lose, "कंप्यूटर सबसे पहले 120 अंक तक पहुँचा।")]
    [InlineData(false, TwoPlayers, GameType.Freestyle, 9, GameResultType.Win, "Asha was the first to 170 points.")]
    [InlineData(true, TwoPlayers, GameType.Freestyle, 9, GameResultType.Lose, "Ravi सबसे पहले 170 अंक तक पहुँचे।")]
    [InlineData(false, TwoPlayers, GameType.Freestyle, 9, GameResultType.Draw, "No one reached 170 points.")]
    public void Every_end_gives_its_reason_on_the_board_and_on_the_result(
        bool inHindi, GameMode mode, GameType rules, int coins, GameResultType outcome, string reason)
    {
        // Win and Lose are seen from the first side, so Lose shows the band of the second player.
        // Anything else is taken as a draw.
        var band = outcome switch
        {
            GameResultType.Win => "Content/MsgNode/Player1WinNode",
            GameResultType.Lose => "Content/MsgNode/Player2WinNode",
            _ => "Content/MsgNode/DrawGameNode",
        };
        using var game = Start(inHindi);
        // The number of coins sets the target in freestyle: the rows with 6 expect 120 points,
        // those with 9 expect 170.
        game.BeginMatch(Positions.Match(rules, mode, coins));
        // The outcome is forced without any shots, so the sentence has to follow from the result,
        // the mode, the rules and the names alone.
        game.FinishMatch(outcome);
        game.WaitUntil(() => game.Shows<GameForm>(band));
        Assert.Equal(reason, game.Text<GameForm>($"{band}/Reason"));
        game.WaitFor<ResultForm>();
        // The same words must have been carried from the board to the result screen.
        Assert.Equal(reason, game.Text<ResultForm>("Content/BG/Reason"));
    }

    /// <summary>
    /// Passing null keeps the harness's default setup, which the rows with English text rely on.
    /// </summary>
    private static GameHarness Start(bool inHindi) =>
        GameHarness.Start(Profile.AfterTutorial, inHindi ? new Setup { Language = Setup.Hindi } : null);

    /// <summary>
    /// Takes as many pieces of each kind from the board as the letter occurs. "WS" gives one white
    /// coin and the striker, and "-" gives an empty list. The order is queen, white, black,
    /// striker, whatever the order of the letters. Call it anew for each shot, since the pieces on
    /// the board change, and ask for no more than are there.
    /// </summary>
    private static BallLogic[] Pieces(string letters) =>
    [
        .. Positions.OnBoard(BallType.Red)[..letters.Count(letter => letter == 'Q')],
        .. Positions.OnBoard(BallType.White)[..letters.Count(letter => letter == 'W')],
        .. Positions.OnBoard(BallType.Black)[..letters.Count(letter => letter == 'B')],
        .. Enumerable.Repeat(GameManager.Instance.Striker, letters.Count(letter => letter == 'S')),
    ];
}
