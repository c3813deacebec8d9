using Carrom.Game.Data.Tables;
using Carrom.Game.Play.Stages;

namespace Carrom.Game.Play;

/// <summary>What a match is built from and, in a stage, how the attempt stands.</summary>
public sealed class CreateGameData
{
    public GameMode gameMode { get; private init; }

    public GameType gameType { get; private init; }

    public AiLevel aiLevel { get; private init; }

    public int playerNum { get; private init; }

    /// <summary>By side; a stage has none.</summary>
    public IReadOnlyList<string> playerNames { get; private init; } = [];

    /// <summary>The coins of each colour.</summary>
    public int ballNum { get; private init; }

    /// <summary>This is the match that follows the tutorial.</summary>
    public bool IsGuideFirstGame { get; set; }

    public QJStageInfo? StageInfo { get; private set; }

    /// <summary>The stage's layout; empty outside a stage, and where the row's text is no layout.</summary>
    public StageBalls Balls { get; private set; } = new();

    /// <summary>The shots that are left after the present one.</summary>
    public int LifeCount { get; set; }

    /// <summary>The best grade of the attempt, from 0 to 3.</summary>
    public int StageStar { get; set; }

    /// <summary>The attempt is played for twice the coins.</summary>
    public bool IsDouble { get; private set; }

    /// <summary>The shots made in the attempt.</summary>
    public int TryCount { get; set; }

    public static CreateGameData Create(
        GameMode gameMode,
        GameType gameType,
        int playerNum,
        IReadOnlyList<string> playerNames,
        int ballNum,
        AiLevel aiLevel = AiLevel.Easy,
        bool isGuideFirstGame = false) => new()
        {
            gameMode = gameMode,
            gameType = gameType,
            playerNum = playerNum,
            playerNames = playerNames,
            ballNum = ballNum,
            aiLevel = aiLevel,
            IsGuideFirstGame = isGuideFirstGame,
        };

    /// <summary>The tutorial: one side and one coin.</summary>
    public static CreateGameData CreateGuide() => Create(GameMode.AiMode, GameType.Guide, 1, [""], 1);

    public static CreateGameData CreateStage(
        QJStageInfo info, GameType gameType = GameType.StageA, bool isDouble = false, int addLifeCount = 0)
    {
        var data = Create(GameMode.Stage, gameType, 1, [], 0);
        data.ReloadStage(info, isDouble, addLifeCount);
        return data;
    }

    /// <summary>Prepares a new attempt, at the same stage or another.</summary>
    public void ReloadStage(QJStageInfo info, bool isDouble = false, int addLifeCount = 0)
    {
        if (StageInfo?.Id != info.Id)
        {
            (StageInfo, Balls) = (info, StageBalls.Parse(info.Nodes));
        }

        IsDouble = isDouble;
        LifeCount = addLifeCount + Math.Max(0, info.LifeCount - 1);
        (StageStar, TryCount) = (0, 0);
    }
}
