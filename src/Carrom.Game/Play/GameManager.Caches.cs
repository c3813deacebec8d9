using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Game.Look;
using Carrom.Game.Play.Entities;
using Carrom.Game.Play.Stages;

namespace Carrom.Game.Play;

// The table, the target and the pieces are made once, and put away between matches.
public sealed partial class GameManager
{
    private readonly List<BallLogic> _cacheBalls = [];

    public TableLogic? CacheTable { get; private set; }

    public StageCircleLogic? CacheStageCircle { get; private set; }

    /// <summary>Every piece that has been made, in use or not.</summary>
    public IReadOnlyList<BallLogic> CacheBalls => _cacheBalls;

    private IReadOnlyList<Node> CoinSpots =>
        CreateGameData.ballNum == ShortRack ? CurTable.SixBallLocates : CurTable.NineBallLocates;

    public static string GetTableSkinPath(GameMode gameMode) =>
        gameMode == GameMode.Stage ? Sprites.StageBoard : Sprites.MatchBoard;

    public static string GetBallSkinPath(BallType ballType) => ballType switch
    {
        BallType.Cue => Sprites.Striker,
        BallType.Red => Sprites.Queen,
        BallType.White => Sprites.WhiteCoin,
        BallType.Black => Sprites.BlackCoin,
        BallType.Gold => Sprites.Puck,
        _ => "",
    };

    /// <summary>The piece for a layout's kind of node; none for a target.</summary>
    public static BallType GetMapBallType(int t) => MapStageBallConfig.PieceOf(t);

    /// <summary>Asks for the entities. Each reports itself when it has been made.</summary>
    public void PreloadCreateGame()
    {
        (CacheTable, CacheStageCircle) = (null, null);
        _cacheBalls.Clear();
        GameEntryBase.Entity.ShowTable(new TableData());
        GameEntryBase.Entity.ShowStageCircle(new StageCircleData());
        CreateBall(MaxBallCount);
    }

    public bool CheckPreloadEnd() => CacheTable is not null && _cacheBalls.Count == MaxBallCount;

    public void SetCacheTable(TableLogic table) => CacheTable = table;

    public void SetCacheStageCircle(StageCircleLogic target) => CacheStageCircle = target;

    public void SetCacheBall(BallLogic ball) => _cacheBalls.Add(ball);

    /// <summary>Asks for more pieces; <see cref="GetCacheBallCount"/> tells when they are there.</summary>
    public static void CreateBall(int count)
    {
        for (var i = 0; i < count; i++)
        {
            GameEntryBase.Entity.ShowBall(new BallData());
        }
    }

    /// <summary>The pieces that are free.</summary>
    public int GetCacheBallCount() => _cacheBalls.Count(ball => ball.Data.IsCache);

    /// <summary>Takes a free piece as a striker, or as the coin that belongs on a spot of the rack.</summary>
    public BallLogic? GetCacheBall(bool isCueBall, int createIndex)
    {
        if (isCueBall)
        {
            return GetCacheBallByStage(BallType.Cue);
        }

        var ball = GetCacheBallByStage(createIndex == 0 ? BallType.Red : createIndex % 2 == 1 ? BallType.Black : BallType.White);
        ball?.Data.Position = GetBallInitPos(createIndex);
        return ball;
    }

    /// <summary>Takes a free piece as one of a kind.</summary>
    public BallLogic? GetCacheBallByStage(BallType type)
    {
        var ball = _cacheBalls.Find(ball => ball.Data.IsCache);
        if (ball?.Data is { } data)
        {
            (data.mBallType, data.teamId, data.IsCache) = (type, 0, false);
        }

        return ball;
    }

    public Vector2 GetBallInitPos(int createIndex) => CoinSpots[createIndex].WorldPosition;

    /// <summary>Puts everything away, and cancels all that the match still had to do.</summary>
    public void DoHideAllCache()
    {
        (CurGameForm, CanOperation) = (null, false);
        CacheTable?.DoOnHide();
        CacheStageCircle?.DoOnHide();
        _cacheBalls.ForEach(ball => ball.DoOnHide());
    }
}
