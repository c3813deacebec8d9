/*
 * Plays the first shot of a fresh profile's tutorial in a running game, from three striker
 * positions, and checks that a drag near the dotted line is snapped onto it and pockets the coin.
 */
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Game.Play.Computer;
using Carrom.Harness;

namespace Carrom.Tests.Game.Play.Computer;

public sealed class GuideLineTests
{
    [Theory]
    [InlineData(-1.5f)]
    [InlineData(0.3f)]
    [InlineData(1.5f)]
    public void A_shot_along_the_dotted_line_completes_the_tutorial(float x)
    {
        using var game = GameHarness.Start(Profile.Fresh);
        var match = GameManager.Instance;
        game.WaitFor<QJConfirmForm>().Close();
        game.WaitForTurn();
        game.SlideStriker(x);
        game.WaitUntil(() => match.CurTable.DotBall.Active);
        var line = match.CurTable.DotBall.WorldPosition - match.Striker.Position;

        // Shifting the drag by 8 on a length of 100 turns it by at most about 4.6 degrees, so the
        // snap has something to correct.
        var snapped = AiManager.Instance.GuideDirAdsorption((Vector2.Normalize(line) * 100) + new Vector2(8, 0), Vector2.Zero);
        game.Shoot(snapped, 0.7f);
        game.WaitForRest();

        Assert.Equal(1, ShotGeometry.CutCosine(line, snapped), 1e-5f);
        Assert.True(match.CurAllBalls[0].IsInHole);
    }
}
