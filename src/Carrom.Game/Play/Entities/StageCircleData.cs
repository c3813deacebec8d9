using Carrom.Framework.Ui;

namespace Carrom.Game.Play.Entities;

/// <summary>What a stage's target is shown with: its place.</summary>
public sealed class StageCircleData : QJXEntityData;
