using Carrom.Framework.Ui;
using Carrom.Game.Play;
using Carrom.Game.Play.Computer;
using Carrom.Game.Screens.Match;

namespace Carrom.Harness.Monkeys;

/// <summary>Takes a person's turn by real drags, well enough to win some matches and stages.</summary>
internal sealed class Marksman(GameHarness game, Random random)
{
    /// <summary>The share of the striker's speed that a coin takes from a full hit.</summary>
    private const float HandedOn = 1.27f;

    private static readonly Skill Steady = new(AiLevel.Hard, 0, 0);

    /// <summary>It is a person's turn, and nothing lies over the board.</summary>
    public bool CanShoot =>
        Match.CanOperation
        && game.IsOpen<GameForm>()
        && game.World.Mouse.HitTest(game.Display.PixelSize / 2)?.Node.FindAbove<GameForm>() is not null;

    private static GameManager Match => GameManager.Instance;

    public void Shoot()
    {
        if (Match.CreateGameData.gameMode == GameMode.Stage)
        {
            SendPuck();
            return;
        }

        var shot = AiManager.Instance.PlanShot(Steady, random);
        if (game.Form<GameForm>().Node.FindAll<CustomSlider>().Any(slider => game.CanPress(slider.Node)))
        {
            game.SlideStriker(shot.Start.X);
        }

        Strike(shot.Aim, shot.Power);
    }

    private void SendPuck()
    {
        var puck = Match.CurAllBalls.First(ball => ball.BallType == BallType.Gold).Position;
        var way = Match.CacheStageCircle!.Target.Center - puck;
        var contact = puck - (Vector2.Normalize(way) * TableMeasures.StrikerClearance);
        var run = Vector2.Distance(Match.Striker.Position, contact) + (way.Length() / HandedOn);
        Strike(contact, run * Match.BallDrag * float.Lerp(0.9f, 1.4f, random.NextSingle()));
    }

    private void Strike(Vector2 aim, float speed)
    {
        if (CanShoot && (aim - Match.Striker.Position).LengthSquared() > 0)
        {
            game.PullBack(aim - Match.Striker.Position, Math.Clamp(speed / Match.ShotMaxPower, 0.02f, 1), release: true);
        }
    }
}
