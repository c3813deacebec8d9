/*
 * Checks what follows the last shot of a match: how long the result takes, whom it names, and that
 * leaving early does not disturb the next match. The constructor subscribes to FormOpened and
 * collects the data of each result form in _results, so a test can tell that a result came or that
 * none did. The tests begin a match through MatchTest and step game time forward to the moment in
 * question.
 */
using Carrom.Framework.Core;
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Game.Screens.Match;
using Carrom.Harness;
using Carrom.Modules.Forms;

namespace Carrom.Tests.Game.Play;

public sealed class EndTests : MatchTest
{
    private readonly List<ResultFormData> _results = [];

    public EndTests() => GameEntryBase.Event.Subscribe<FormOpened>(opened =>
    {
        if (opened.UserData is ResultFormData result)
        {
            _results.Add(result);
        }
    });

    /// <summary>
    /// Between two people a loss for the first side is reported as a win, with side 1 as the
    /// winner. A draw still fills both team fields, with side 0 in the winner's.
    /// </summary>
    [Theory]
    [InlineData(GameMode.AiMode, GameType.Carrom, GameResultType.Win, GameResultType.Win, 0)]
    [InlineData(GameMode.AiMode, GameType.Carrom, GameResultType.Lose, GameResultType.Lose, 1)]
    [InlineData(GameMode.AiMode, GameType.Carrom, GameResultType.Draw, GameResultType.Draw, 0)]
    [InlineData(GameMode.AiMode, GameType.Freestyle, GameResultType.Win, GameResultType.Win, 0)]
    [InlineData(GameMode.TwoPlayerMode, GameType.Freestyle, GameResultType.Lose, GameResultType.Win, 1)]
    [InlineData(GameMode.TwoPlayerMode, GameType.Freestyle, GameResultType.Draw, GameResultType.Draw, 0)]
    public void The_last_shot_leads_to_the_result_after_three_seconds(
        GameMode mode, GameType rules, GameResultType forFirstSide, GameResultType reported, int winner)
    {
        Begin(Positions.Match(rules, mode, ballNum: 9));
        Game.FinishMatch(forFirstSide);
        // Nothing after 2.9 seconds and one result after 3.1 pins the delay from both sides.
        Game.Wait(2.9);
        Assert.Empty(_results);
        Game.Wait(0.2);
        var result = Assert.Single(_results);
        Assert.Equal((reported, winner, 1 - winner), (result.GameResultType, result.WinTeamData!.Id, result.LoseTeamData!.Id));
        Assert.False(Game.IsOpen<GameForm>());
    }

    [Fact]
    public void Leaving_after_the_last_shot_cancels_the_result_and_spares_the_next_match()
    {
        Begin();
        Game.FinishMatch(GameResultType.Win);
        Match.QuitGame(isStage: false);
        Game.Frames(2);
        Assert.Equal(GameManager.MaxBallCount, Match.GetCacheBallCount());
        // The new match starts within the old delay, so the wait covers the moment at which the
        // cancelled result would have appeared.
        Begin();
        Game.Wait(3);
        Assert.Empty(_results);
        Assert.True(Game.IsOpen<GameForm>());
        Assert.Equal(13, Match.CurAllBalls.Count(ball => ball.IsSolid));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.5)]
    public void Leaving_while_pieces_sink_or_return_leaves_nothing_behind(double seconds)
    {
        // The queen is set moving on the centre of a pocket, and the two waits interrupt the match
        // at different moments after that.
        Begin();
        Match.Striker.Shot(Vector2.Zero);
        (Queen.Position, Queen.Body.Velocity) = (Match.CurTable.Holes[0].Center, Vector2.One);
        Game.Wait(seconds);
        Match.QuitGame(isStage: false);
        Game.Wait(2);
        Assert.DoesNotContain(Match.CacheBalls, ball => ball.Visible);
        Assert.False(Match.CanOperation);
        Begin();
        // Checked on the queen, as hers is the sinking that was cut short; in the next match she
        // needs her full radius and a running body again.
        Assert.Equal(GameManager.BallRadius, Queen.Body.WorldRadius, 1e-6f);
        Assert.True(Queen.Body.IsRunning);
        AssertNoPiecesOverlap();
    }

    [Fact]
    public void A_leave_dialog_closes_when_the_result_appears()
    {
        Begin();
        Game.FinishMatch(GameResultType.Win);
        // Opened during the delay before the result, so the dialog is still up when the result
        // arrives.
        UiManager.Instance.OpenUIForm(UIFormId.QuitGameForm, new QuitGameFormData(""));
        Game.WaitFor<QuitGameForm>();
        Game.WaitUntil(() => _results.Count > 0);
        Assert.False(Game.IsOpen<QuitGameForm>());
    }
}
