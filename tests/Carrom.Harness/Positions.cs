using Carrom.Game.Data.Tables;
using Carrom.Game.Play;
using Carrom.Game.Play.Entities;
using Carrom.Game.Play.Stages;
using Carrom.Game.Screens.Match;

namespace Carrom.Harness;

/// <summary>Arranges the board during a person's turn, and brings a match to its end by one real shot.</summary>
/// <example>
/// <code>
/// game.BeginMatch(Positions.Match(GameType.Carrom));
/// game.FinishMatch(GameResultType.Win);
/// var result = game.WaitFor&lt;ResultForm&gt;();
/// </code>
/// </example>
public static class Positions
{
    /// <summary>A hair more than a coin's width.</summary>
    private const float Pitch = 0.44f;

    /// <summary>How far a tap would carry: enough to run two coins into a pocket, too little for the striker to follow.</summary>
    private const float TapRun = 2.75f;

    private static GameManager Game => GameManager.Instance;

    public static CreateGameData Match(
        GameType rules, GameMode mode = GameMode.AiMode, int ballNum = GameManager.ShortRack, AiLevel level = AiLevel.Easy) =>
        CreateGameData.Create(
            mode, rules, 2, mode == GameMode.AiMode ? ["Player", "Computer"] : ["Asha", "Ravi"], ballNum, level);

    /// <summary>A stage of the striker in the middle of its baseline, a puck straight ahead, and a target beyond.</summary>
    public static CreateGameData Stage(StageEndPointType target, int lives = 3) => CreateGameData.CreateStage(new QJStageInfo
    {
        LifeCount = lives,
        Nodes = $$"""{"Nodes":[{"t":0,"y":-2.4},{"t":4,"y":-1},{"t":{{(int)target}},"y":1.2,"s1":1,"s2":1,"s3":1}]}""",
    });

    /// <summary>The pieces of a kind that are still on the board.</summary>
    public static List<BallLogic> OnBoard(BallType type) =>
        Game.CurAllBalls.FindAll(ball => ball.BallType == type && !ball.IsInHole);

    /// <summary>Takes pieces off the board and credits them to a side, as if it had pocketed them in earlier turns.</summary>
    public static void Credit(this GameHarness game, int side, int white = 0, int black = 0, bool queen = false)
    {
        BallLogic[] pieces =
        [
            .. OnBoard(BallType.White)[..white],
            .. OnBoard(BallType.Black)[..black],
            .. OnBoard(BallType.Red)[..(queen ? 1 : 0)],
        ];
        var heard = game.Sounds.Count;
        Array.ForEach(pieces, piece => piece.IntoHole(Game.CurTable.Holes[0].Center));
        game.Sounds.RemoveRange(heard, game.Sounds.Count - heard);
        game.WaitUntil(() => Array.TrueForAll(pieces, piece => !piece.Visible));
        Game.CurGoalBalls.Clear();
        Array.ForEach(pieces, piece => Game.TeamAddGoalBall(Game.CurTeamDatas[side], piece));
        game.Wait(GameManager.BallMoveAnimTime + 0.1);
    }

    /// <summary>Lines up what is on the board along the left cushion, out of the way of the baselines and the rack.</summary>
    public static void ClearTheBoard()
    {
        foreach (var (index, ball) in Game.CurAllBalls.Where(ball => !ball.IsInHole).Index())
        {
            var (column, row) = Math.DivRem(index, 9);
            ball.Position = Game.CurTable.Node.WorldPosition + new Vector2(-3 + (column * Pitch), (row - 4) * Pitch);
        }
    }

    /// <summary>Plays a shot in which just these pieces, four at most, slide into pockets. The striker may be one.</summary>
    public static void Sink(this GameHarness game, params BallLogic[] pieces)
    {
        Game.Striker.PlayerShot(Vector2.UnitY * GameManager.ShotCancelDis);
        Slide(pieces);
        game.WaitForRest();
    }

    /// <summary>Lets the computer shoot, stops its striker as it sets off, and has just these pieces slide into pockets.</summary>
    public static void SinkInComputersShot(this GameHarness game, params BallLogic[] pieces)
    {
        game.WaitUntil(() => Game.Striker.IsMoving);
        Game.Striker.Body.Velocity = Vector2.Zero;
        Slide(pieces);
        game.WaitForRest();
    }

    private static void Slide(BallLogic[] pieces)
    {
        foreach (var (piece, hole) in pieces.Zip(Game.CurTable.Holes))
        {
            var way = Vector2.Normalize(hole.Node.Position);
            (piece.Position, piece.Body.Velocity) = (hole.Center - (way * Pitch), way * TapRun * Game.BallDrag);
        }
    }

    /// <summary>Ends a match at its first turn, as the first side sees it. Freestyle can be drawn only with nine coins.</summary>
    /// <remarks>On return the match is over, and its result screen is three seconds away.</remarks>
    public static void FinishMatch(this GameHarness game, GameResultType result)
    {
        game.WaitForTurn();
        game.DeclineOffer();
        var isFreestyle = Game.CreateGameData.gameType == GameType.Freestyle;
        var last = isFreestyle ? game.NearFreestyleEnd(result) : game.NearCarromEnd(result);
        ClearTheBoard();
        var pocket = Game.CurTable.Holes[1].Center;
        var line = Vector2.Normalize(pocket - Game.Striker.Position);
        foreach (var (index, coin) in last.Index())
        {
            coin.Position = pocket - (line * Pitch * (2 - index));
        }

        var run = Vector2.Distance(last[0].Position, Game.Striker.Position) - TableMeasures.StrikerClearance;
        game.Shoot(line, (TapRun + run) * Game.CueBallDrag / Game.ShotMaxPower);
        game.WaitForRest();
        if (!Game.IsGameFinish)
        {
            throw new HarnessException("The last shot did not end the match.");
        }
    }

    /// <summary>Turns down the prop that every other match against the computer begins by offering.</summary>
    public static void DeclineOffer(this GameHarness game)
    {
        if (game.IsOpen<AdGetPropForm>())
        {
            var skip = game.Form<AdGetPropForm>().Node["Content/SkipBtn"];
            game.WaitUntil(() => game.CanPress(skip));
            game.Click<AdGetPropForm>("Content/SkipBtn");
        }
    }

    /// <summary>Plays one shot of a stage that leaves the puck where it earns so many stars.</summary>
    public static void EarnStars(this GameHarness game, int stars)
    {
        game.WaitForTurn();
        var target = Game.CacheStageCircle!.Target;
        var puck = Game.CurAllBalls.First(ball => ball.BallType == BallType.Gold);
        var inwards = target.Center == Vector2.Zero ? Vector2.UnitX : -Vector2.Normalize(target.Center);
        float[] distances = [target.Outer + Pitch, target.Outer, target.Middle, 0];
        puck.Position = target.Center + (inwards * distances[stars]);
        Game.Striker.PlayerShot(Vector2.UnitY * GameManager.ShotCancelDis);

        // Only a moving piece falls into a hole.
        puck.Body.Velocity = inwards * Game.BallStopSpeed * 1.1f;
        game.WaitForRest();
    }

    /// <returns>The coins that the last shot must pocket.</returns>
    private static BallLogic[] NearCarromEnd(this GameHarness game, GameResultType result)
    {
        var allButOne = Game.CreateGameData.ballNum - 1;
        game.Credit(0, white: result == GameResultType.Lose ? 2 : allButOne, queen: result != GameResultType.Lose);
        game.Credit(1, black: result == GameResultType.Win ? 2 : allButOne, queen: result == GameResultType.Lose);
        List<BallLogic>[] colours = [OnBoard(BallType.White), OnBoard(BallType.Black)];
        return [.. colours.Where(left => left.Count == 1).Select(left => left[0])];
    }

    private static BallLogic[] NearFreestyleEnd(this GameHarness game, GameResultType result)
    {
        if (result == GameResultType.Draw)
        {
            game.Credit(0, white: 4, black: 2, queen: true);
            game.Credit(1, white: 5, black: 6);
        }
        else
        {
            game.Credit(result == GameResultType.Win ? 0 : 1, white: Game.CreateGameData.ballNum - 2, queen: true);
        }

        return [OnBoard(BallType.Black)[0]];
    }
}
