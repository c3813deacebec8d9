using Carrom.Game.Data.Tables;

namespace Carrom.Game.Play;

/// <summary>What a finished match or stage hands to its result screen.</summary>
public sealed record ResultFormData
{
    public GameMode GameMode { get; init; }

    public GameType GameType { get; init; }

    /// <summary>The coins of each colour.</summary>
    public int BallNum { get; init; }

    public AiLevel AiLevel { get; init; }

    public GameResultType GameResultType { get; init; }

    /// <summary>In a draw the first side; none in a stage.</summary>
    public TeamData? WinTeamData { get; init; }

    /// <summary>In a draw the second side; none in a stage.</summary>
    public TeamData? LoseTeamData { get; init; }

    /// <inheritdoc cref="GameManager.QueenLeftBy"/>
    public TeamData? QueenLeftBy { get; init; }

    /// <inheritdoc cref="CreateGameData.IsGuideFirstGame"/>
    public bool IsGuideFirstGame { get; init; }

    public QJStageInfo? StageInfo { get; init; }

    /// <inheritdoc cref="CreateGameData.StageStar"/>
    public int StageStar { get; init; }

    /// <inheritdoc cref="CreateGameData.IsDouble"/>
    public bool IsDouble { get; init; }
}
