using Carrom.Game.Play.Stages;
using Carrom.Harness.Matches;

namespace Carrom.Lab.Stages;

/// <summary>Tries a stage's first shots on a grid of aim and power: coarsely everywhere, then finely around each win.</summary>
/// <remarks>The coarse grid is as wide as the window that a stage must forgive, so it misses no such window.</remarks>
internal sealed class StageSearch(StageTable table)
{
    // A cell is a quarter of a degree by one percent of the power.
    private const int Aims = 1440;
    private const int Powers = 100;

    /// <summary>The cells to either side of a shot in a window of 1° by 4%.</summary>
    private const int NeededMargin = 2;
    private const int CoarseStep = 2 * NeededMargin;

    /// <summary>A window that forgives more than this is not measured further.</summary>
    private const int WidestMargin = 6;

    private readonly int?[,] _stars = new int?[Aims, Powers + 1];

    public StageFindings Run()
    {
        Cell[] coarse =
        [
            .. from aim in Enumerable.Range(0, Aims / CoarseStep)
               from power in Enumerable.Range(0, Powers / CoarseStep)
               select new Cell(aim * CoarseStep, (power * CoarseStep) + NeededMargin),
        ];
        var wins = Array.FindAll(coarse, Wins);

        // The stable sort leaves the softest shot first among equals, which is the one that a player would choose.
        var best = wins.SelectMany(win => Around(win, NeededMargin)).Distinct()
            .OrderBy(cell => cell.Power)
            .Select(cell => (Cell: cell, Margin: MarginOf(cell)))
            .OrderByDescending(window => window.Margin)
            .FirstOrDefault((Cell: default, Margin: -1));
        return new StageFindings(
            Ease: 100.0 * coarse.Count(cell => StarsAt(cell) > 0) / coarse.Length,
            Solution: best.Margin < 0 ? null : best.Cell.Shot,
            WindowDegrees: 2 * Math.Max(0, best.Margin) * 360.0 / Aims,
            IsForgiving: best.Margin >= NeededMargin);
    }

    private static IEnumerable<Cell> Around(Cell middle, int margin) =>
        from aim in Enumerable.Range(middle.Aim - margin, (2 * margin) + 1)
        from power in Enumerable.Range(middle.Power - margin, (2 * margin) + 1)
        select new Cell((aim + Aims) % Aims, power);

    /// <summary>How many cells to every side of a shot win too; -1 if it does not win itself.</summary>
    private int MarginOf(Cell cell) =>
        Enumerable.Range(0, WidestMargin + 1).TakeWhile(margin => Around(cell, margin).All(Wins)).Count() - 1;

    private bool Wins(Cell cell) => cell.Power is > 0 and <= Powers && StarsAt(cell) == StageTarget.MostStars;

    private int StarsAt(Cell cell) => _stars[cell.Aim, cell.Power] ??= table.Play(cell.Shot);

    private readonly record struct Cell(int Aim, int Power)
    {
        public StageShot Shot => new(Aim * 360f / Aims, (float)Power / Powers);
    }
}
