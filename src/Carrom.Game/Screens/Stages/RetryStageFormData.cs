using Carrom.Game.Data.Tables;

namespace Carrom.Game.Screens.Stages;

/// <summary>What the retry pop-up is opened with.</summary>
public sealed record RetryStageFormData(QJStageInfo StageInfo);
