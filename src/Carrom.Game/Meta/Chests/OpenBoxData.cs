using Carrom.Game.Data.Tables;

namespace Carrom.Game.Meta.Chests;

/// <summary>Opens the chest form on a stage's own chest; without it, the form opens the chest that stars fill.</summary>
public sealed record OpenBoxData(QJStageInfo StageInfo);
