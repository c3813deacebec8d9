using Carrom.Game.Play;
using Carrom.Game.Play.Entities;
using Carrom.Game.Screens.Match;
using Carrom.Game.Screens.Result;
using Carrom.Harness;

namespace Carrom.Tests.Game.Screens.Match;

/// <summary>What a side reads after a shot that costs it a coin, the queen or the match, in both languages.</summary>
public sealed class TurnMessageTests
{
    private const string FriendPanel = "Content/TwoPlayerCarromUI/Player1/Dialog/BaseText";

    [Theory]
    [InlineData(false, "|", "Q", "Your coin must fall first. The queen goes back.")]
    [InlineData(true, "|", "Q", "पहले अपनी एक गोटी डालें। रानी वापस बोर्ड पर।")]
    [InlineData(false, "W|", "QS", "Foul! A coin goes back, and the queen too.")]
    [InlineData(true, "W|", "QS", "फ़ाउल! एक गोटी वापस, और रानी भी।")]
    [InlineData(false, "WW|", "Q WS", "Foul! A coin goes back, and the queen too.")]
    public void A_queen_sent_back_says_why_and_what_else_was_lost(bool inHindi, string had, string shots, string told)
    {
        using var game = Start(inHindi);
        game.BeginMatch(Positions.Match(GameType.Carrom, GameMode.TwoPlayerMode));
        game.WaitForTurn();
        game.Credit(0, white: had.Count(letter => letter == 'W'));
        foreach (var shot in shots.Split(' '))
        {
            game.Sink(Pieces(shot));
            game.Frames(2);
        }

        Assert.Equal(told, game.Text<GameForm>(FriendPanel));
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
        game.Credit(0, white: GameManager.ShortRack - 1);
        game.Sink(Positions.OnBoard(BallType.White)[0]);
        game.Frames(2);

        Assert.Equal(toldOnThePanel, game.Text<GameForm>("Content/VsComCarromUI/Player/Dialog/BaseText"));
        game.WaitUntil(() => game.Shows<GameForm>("Content/MsgNode/Player2WinNode"));
        Assert.Equal(reason, game.Text<GameForm>("Content/MsgNode/Player2WinNode/Reason"));

        game.WaitFor<ResultForm>();
        Assert.True(game.Shows<ResultForm>("Content/LoseTitle"));
        Assert.Equal(reason, game.Text<ResultForm>("Content/BG/Reason"));
    }

    [Fact]
    public void A_match_won_in_the_ordinary_way_gives_no_reason()
    {
        using var game = Start(inHindi: false);
        game.BeginMatch(Positions.Match(GameType.Carrom));
        game.FinishMatch(GameResultType.Win);
        game.WaitUntil(() => game.Shows<GameForm>("Content/MsgNode/Player1WinNode"));
        Assert.False(game.Shows<GameForm>("Content/MsgNode/Player1WinNode/Reason"));
        game.WaitFor<ResultForm>();
        Assert.False(game.Shows<ResultForm>("Content/BG/Reason"));
    }

    private static GameHarness Start(bool inHindi) =>
        GameHarness.Start(Profile.AfterTutorial, inHindi ? new Setup { Language = Setup.Hindi } : null);

    private static BallLogic[] Pieces(string letters) =>
    [
        .. Positions.OnBoard(BallType.Red)[..letters.Count(letter => letter == 'Q')],
        .. Positions.OnBoard(BallType.White)[..letters.Count(letter => letter == 'W')],
        .. Enumerable.Repeat(GameManager.Instance.Striker, letters.Count(letter => letter == 'S')),
    ];
}
