using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Game.Play.Entities;
using Carrom.Game.Screens.Match;

namespace Carrom.Harness;

/// <summary>A person's hand in a match: it slides the striker and shoots it by real drags.</summary>
/// <example>
/// <code>
/// game.WaitForTurn();
/// game.SlideStriker(x: -1);
/// game.Shoot(Vector2.UnitY, power: 0.8f);
/// game.WaitForRest();
/// </code>
/// </example>
public static class PlayerHand
{
    private static GameManager Match => GameManager.Instance;

    /// <summary>Starts a match without going through its set-up screen, and waits for its screen.</summary>
    public static GameForm BeginMatch(this GameHarness game, CreateGameData match)
    {
        game.Run.Modules.UI.GetUIForm(UIFormId.HomeForm)?.Close();
        Match.CreateGame(match);
        return game.WaitFor<GameForm>();
    }

    /// <summary>Waits until a person may shoot, and no band lies across the board.</summary>
    public static void WaitForTurn(this GameHarness game, double seconds = 120)
    {
        var message = game.WaitFor<GameForm>(seconds).Node["Content/MsgNode"];
        game.WaitUntil(() => Match.CanOperation && !message.Active, seconds, "a person's turn");
        game.Frame();
    }

    /// <summary>Waits until the shot has been judged: the next turn has begun, or the match or the tutorial is over.</summary>
    public static void WaitForRest(this GameHarness game)
    {
        var turn = Match.CurTurnNum;
        game.WaitUntil(() => Match.CurTurnNum != turn || Match.IsGameFinish || !game.IsOpen<GameForm>(), 60, "the shot to rest");
    }

    /// <summary>Drags the slider's handle until the striker stands at an x of the board, from -2.2 to 2.2.</summary>
    public static void SlideStriker(this GameHarness game, float x, bool release = true)
    {
        var slider = game.Form<GameForm>().Node.FindAll<CustomSlider>().SingleOrDefault(slider => slider.IsRunning);
        if (slider?.Handle is not { } handle || !game.CanPress(slider.Node))
        {
            throw new HarnessException("No slider can be reached.");
        }

        // The detour makes a drag of even the shortest way.
        var from = Driver.PixelOf(handle);
        var to = new Vector2(GameEntryBase.MainCamera.WorldToScreen(new Vector2(x, 0)).X, from.Y);
        game.Drag(from, Driver.PixelOf(handle, new Vector2(0, handle.Size.Y)), release: false);
        game.World.Mouse.Move(to);
        if (release)
        {
            game.World.Mouse.Release(to);
        }

        game.Frame();
    }

    /// <summary>Pulls back from the striker and lets go, and fails when that does not shoot.</summary>
    /// <param name="game">A game in a person's turn.</param>
    /// <param name="direction">Where the striker is to go, with y up; its length does not matter.</param>
    /// <param name="power">The share of the greatest speed, above 0 and up to 1.</param>
    public static void Shoot(this GameHarness game, Vector2 direction, float power = 1)
    {
        var couldShoot = Match.CanOperation;
        game.PullBack(direction, power, release: true);
        if (!couldShoot || Match.CanOperation)
        {
            throw new HarnessException("The drag did not shoot.");
        }
    }

    /// <summary>Pulls back as for <see cref="Shoot"/>, and holds on unless told otherwise.</summary>
    /// <returns>The pixel where the pointer is.</returns>
    public static Vector2 PullBack(this GameHarness game, Vector2 direction, float power = 1, bool release = false)
    {
        var canvas = game.Form<GameForm>().Node.Camera!;
        var from = GameEntryBase.MainCamera.WorldToScreen(Match.Striker.Position);
        var pull = Vector2.Normalize(direction) * float.Lerp(GameManager.ShotCancelDis, 1, power) * GameManager.PowerFactor;
        var to = canvas.WorldToScreen(canvas.ScreenToWorld(from) - pull);
        game.Drag(from, to, release);
        return to;
    }

    /// <summary>Lays a piece before the left pocket across from the shooter, and shoots it in from the baseline's end.</summary>
    public static void Pocket(this GameHarness game, BallLogic piece)
    {
        var pocket = game.TakeAimAtAPocket();
        var line = Vector2.Normalize(pocket - Match.Striker.Position);
        piece.Position = pocket - (line * 0.8f);
        game.Shoot(line, 0.24f);
    }

    /// <summary>Shoots the striker itself into the left pocket across from the shooter.</summary>
    public static void PocketStriker(this GameHarness game) => game.Shoot(game.TakeAimAtAPocket() - Match.Striker.Position, 0.5f);

    /// <summary>Shoots so that a piece goes for a point, by meeting it on its far side from there.</summary>
    public static void Send(this GameHarness game, BallLogic piece, Vector2 towards, float power = 0.6f)
    {
        var contact = piece.Position - (Vector2.Normalize(towards - piece.Position) * TableMeasures.StrikerClearance);
        game.Shoot(contact - Match.Striker.Position, power);
    }

    /// <summary>Sends the tutorial's coin into the pocket that it lies before.</summary>
    public static void PocketGuideCoin(this GameHarness game)
    {
        var coin = Match.CurAllBalls[0];
        game.Send(coin, Match.CurTable.Holes.MinBy(hole => Vector2.Distance(hole.Center, coin.Position))!.Center);
    }

    private static Vector2 TakeAimAtAPocket(this GameHarness game)
    {
        game.SlideStriker(-GameManager.LocateOffset);
        return Match.CurTable.Holes[Match.Shooter.Id == 0 ? 0 : 3].Center;
    }
}
