using Carrom.Harness.Matches;

namespace Carrom.Lab.Stages;

/// <summary>What the search has found out about one stage.</summary>
/// <param name="Ease">The percentage of all first shots that earn a star.</param>
/// <param name="Solution">The middle of the widest three-star window; none if no shot wins.</param>
/// <param name="WindowDegrees">That window's width in aim. For each degree it is 4% of the power high.</param>
/// <param name="IsForgiving">The window is wide enough for a person.</param>
internal sealed record StageFindings(double Ease, StageShot? Solution, double WindowDegrees, bool IsForgiving);
