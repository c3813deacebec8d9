using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Game.Play.Entities;

namespace Carrom.Game.Play;

/// <summary>Runs the matches: it builds the table, gives the turns, applies the rules and ends the game.</summary>
/// <remarks>This file holds the numbers and the state; each other concern has a file of its own.</remarks>
public sealed partial class GameManager : QJInstance<GameManager>
{
    // The rows of the experience table.
    public const int LevelEsayId = 1;
    public const int LevelMudiumId = 2;
    public const int LevelHardId = 3;
    public const int LevelStageId = 4;

    public const float LocateOffset = TableMeasures.BaselineReach;
    public const float CueBallScale = TableMeasures.StrikerScale;
    public const float BallScale = TableMeasures.CoinScale;
    public const float CueBallRadius = TableMeasures.StrikerRadius;
    public const float BallRadius = TableMeasures.CoinRadius;

    /// <summary>The coins of a colour in the shorter game; the longer has nine.</summary>
    public const int ShortRack = 6;
    public const int SixBallFreestyleWinScore = 120;
    public const int NineBallFreestyleWinScore = 170;

    /// <summary>The canvas units of a drag that make a pull of 1, which is full power.</summary>
    public const float PowerFactor = 250;

    /// <summary>The shortest pull that shoots.</summary>
    public const float ShotCancelDis = 0.25f;

    /// <summary>How far the aiming dots reach when they end in no ghost striker.</summary>
    public const float SubLineDetectLength = 3.5f;

    /// <summary>How far ahead the aiming line finds a piece.</summary>
    public const float SubLineDetectLengthByProp = 7.5f;

    /// <summary>The speed from which a striker draws its trail.</summary>
    public const float TrailSpeed = 1.5f;

    // In seconds.
    public const float BallMoveAnimTime = 0.6f;
    public const float AiMoveCueBallTime = 1;
    public const float AiAimTime = 1.5f;
    public const float FoulMsgShowTime = 2;
    public const float ScanTime = 5;

    /// <summary>The pieces made at start-up.</summary>
    public const int MaxBallCount = 22;

    public float BallDrag { get; private set; } = Configured(nameof(BallDrag));

    public float CueBallDrag { get; private set; } = Configured(nameof(CueBallDrag));

    public float ShotMaxPower { get; private set; } = Configured(nameof(ShotMaxPower));

    public float BallMass { get; } = Configured(nameof(BallMass));

    public float CueBallMass { get; } = Configured(nameof(CueBallMass));

    public float BallStopSpeed { get; } = Configured(nameof(BallStopSpeed));

    public float EasyComAngleOffset { get; } = Configured(nameof(EasyComAngleOffset));

    public float EasyComPowerOffset { get; } = Configured(nameof(EasyComPowerOffset));

    public float MudiumComAngleOffset { get; } = Configured(nameof(MudiumComAngleOffset));

    public float MudiumComPowerOffset { get; } = Configured(nameof(MudiumComPowerOffset));

    public float HardComAngleOffset { get; } = Configured(nameof(HardComAngleOffset));

    public float HardComPowerOffset { get; } = Configured(nameof(HardComPowerOffset));

    public int BlackBallScore { get; } = GameEntryBase.QJConfig.CustomInt(nameof(BlackBallScore));

    public int WhiteBallScore { get; } = GameEntryBase.QJConfig.CustomInt(nameof(WhiteBallScore));

    public int RedBallScore { get; } = GameEntryBase.QJConfig.CustomInt(nameof(RedBallScore));

    /// <summary>The computer plays every turn of every match.</summary>
    public bool IsOpenAiTest { get; set; } = GameEntryBase.QJConfig.CustomBool(nameof(IsOpenAiTest));

    /// <summary>The present match or the last one; before the first, one without sides.</summary>
    public CreateGameData CreateGameData { get; private set; } = new();

    public TableLogic CurTable => CacheTable ?? throw new InvalidOperationException("The table has not been made yet.");

    /// <summary>The queen; none in the tutorial and in stages.</summary>
    public BallLogic? CurRedBall { get; private set; }

    /// <summary>The white and black coins in the order they were dealt; none in a stage.</summary>
    public List<BallLogic> CurBalls { get; } = [];

    /// <summary>Every piece but the strikers, pocketed or not.</summary>
    public List<BallLogic> CurAllBalls { get; } = [];

    /// <summary>What the present shot has pocketed, in order, the striker aside.</summary>
    public List<BallLogic> CurGoalBalls { get; } = [];

    public List<TeamData> CurTeamDatas { get; } = [];

    /// <summary>The side to shoot; none until the first turn.</summary>
    public TeamData? CurOperationTeam { get; private set; }

    /// <summary>The side to shoot, for what happens only during a turn.</summary>
    public TeamData Shooter => CurOperationTeam ?? throw new InvalidOperationException("No turn has begun.");

    /// <summary>The shooter's striker.</summary>
    public BallLogic Striker => Shooter.CueBall;

    /// <summary>A person may move the striker and shoot.</summary>
    public bool CanOperation { get; set; }

    /// <summary>The turns begun in this match.</summary>
    public int CurTurnNum { get; private set; }

    public IGameScreen? CurGameForm { get; private set; }

    /// <summary>The matches against the computer built in this run, the tutorial and rematches included.</summary>
    public int AiModePlayCount { get; private set; }

    private bool IsStage => CreateGameData.gameMode == GameMode.Stage;

    private bool IsGuide => CreateGameData.gameType == GameType.Guide;

    private bool IsFreestyle => CreateGameData.gameType == GameType.Freestyle;

    /// <summary>The owner of every delay in a match, so that putting the table away cancels whatever is pending.</summary>
    private Node Timekeeper => CurTable.Node;

    public TeamData? GetTeamDataById(int id) => CurTeamDatas.ElementAtOrDefault(id);

    private static float Configured(string key) => GameEntryBase.QJConfig.CustomFloat(key);
}
