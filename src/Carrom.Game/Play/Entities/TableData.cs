using Carrom.Framework.Ui;

namespace Carrom.Game.Play.Entities;

/// <summary>What the board is shown with: its place.</summary>
public sealed class TableData : QJXEntityData;
