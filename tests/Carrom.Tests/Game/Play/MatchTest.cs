/*
 * Gives the match tests a running game and the means to bring it to a first turn. Each test
 * instance starts its own harness, but the match itself is reached through the GameManager
 * singleton, so disposal has to end one game before another test uses it. Derived tests call Begin
 * first, then act through Game and read Match or Changes.
 */
using Carrom.Framework.Core;
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Game.Play.Entities;
using Carrom.Harness;

namespace Carrom.Tests.Game.Play;

/// <summary>The real game at the first turn of a match, and what the match has told its screen.</summary>
public abstract class MatchTest : IDisposable
{
    /// <summary>
    /// Property initializers run before this body, so the harness has started and the list exists
    /// when the handler is added.
    /// </summary>
    protected MatchTest() => GameEntryBase.Event.Subscribe<UIChangeEventArgs>(Changes.Add);

    protected static GameManager Match => GameManager.Instance;

    protected static BallLogic Queen => Match.CurRedBall!;

    protected GameHarness Game { get; } = GameHarness.Start(Profile.AfterTutorial);

    protected List<UIChangeEventArgs> Changes { get; } = [];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}.");

    protected static void AssertNoPiecesOverlap()
    {
        // Pocketed pieces are left out; they take no room on the board.
        var pieces = Match.CurAllBalls.FindAll(ball => !ball.IsInHole);
        Assert.All(pieces, piece =>
        {
            Assert.True(piece.IsSolid);
            Assert.InRange(Vector2.Distance(piece.Position, Match.Striker.Position), TableMeasures.StrikerClearance, 10);
            Assert.DoesNotContain(
                pieces,
                other => other != piece && Vector2.Distance(piece.Position, other.Position) < TableMeasures.CoinClearance);
        });
    }

    /// <summary>Between two people, so that every turn is the test's.</summary>
    protected void Begin(GameType rules = GameType.Carrom, int ballNum = GameManager.ShortRack) =>
        Begin(Positions.Match(rules, GameMode.TwoPlayerMode, ballNum));

    protected void Begin(CreateGameData match)
    {
        // Waiting for the turn here lets a test shoot or move pieces straight after Begin.
        Game.BeginMatch(match);
        Game.WaitForTurn();
    }
}
