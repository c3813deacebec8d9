/*
 * Drives the tutorial from a fresh profile through the running game and checks how it hands over
 * to a real match. The harness plays each step and waits on game state, while the assertions read
 * the shared GameManager instance. The skip is called twice, so a repeated start would show in the
 * play count or the pieces.
 */
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Game.Screens.Match;
using Carrom.Harness;

namespace Carrom.Tests.Game.Play;

public sealed class GuideMatchTests
{
    private static GameManager Match => GameManager.Instance;

    [Fact]
    public void A_pocketed_striker_is_placed_again_and_a_skip_during_the_last_shot_starts_one_match()
    {
        using var game = GameHarness.Start(Profile.Fresh);
        game.WaitFor<QJConfirmForm>().Close();
        game.WaitForTurn();
        game.SlideStriker(1);
        game.WaitForTurn();
        game.Sink(Match.Striker);
        game.WaitUntil(() => Match.CurTable.GuideHand.IsLive);

        // The coin starts over a pocket and already moving, so it can drop although the striker is
        // shot with a zero vector.
        var coin = Match.CurAllBalls[0];
        (coin.Position, coin.Body.Velocity) = (Match.CurTable.Holes[0].Center, Vector2.One);
        Match.Striker.Shot(Vector2.Zero);
        game.Wait(0.2);
        Match.SkipGuide();
        game.Wait(1);
        Match.SkipGuide();
        game.Wait(0.5);

        Assert.False(game.IsOpen<QJConfirmForm>());
        Assert.True(game.IsOpen<GameForm>());
        Assert.False(Match.CurTable.GuideHand.Active);
        Assert.Equal((2, true, true), (Match.AiModePlayCount, Match.CreateGameData.IsGuideFirstGame, Match.IsAdSubLine));
        Assert.Equal(13, Match.CurAllBalls.Count(ball => ball.IsSolid));
    }
}
