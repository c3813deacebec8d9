using Carrom.Engine.Widgets;

namespace Carrom.Framework.Ui.Grids;

/// <summary>A recycling grid that is filled column by column and scrolls sideways.</summary>
public sealed class UIHorizontal() : RecyclingGrid(Axis.Horizontal);
