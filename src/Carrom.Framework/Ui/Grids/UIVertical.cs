using Carrom.Engine.Widgets;

namespace Carrom.Framework.Ui.Grids;

/// <summary>A recycling grid that is filled row by row and scrolls up and down.</summary>
public sealed class UIVertical() : RecyclingGrid(Axis.Vertical);
