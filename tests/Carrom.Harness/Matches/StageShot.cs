using System.Globalization;

namespace Carrom.Harness.Matches;

/// <summary>A shot in a stage, where the striker's place is given.</summary>
/// <param name="Degrees">Anticlockwise from the x axis.</param>
/// <param name="Power">The share of the full power.</param>
public readonly record struct StageShot(float Degrees, float Power)
{
    public Vector2 Direction => new(float.CosPi(Degrees / 180), float.SinPi(Degrees / 180));

    /// <summary>Reads the text that <see cref="Write"/> makes.</summary>
    public static Dictionary<int, StageShot> Read(IEnumerable<string> lines) => lines
        .Where(line => !line.StartsWith('#'))
        .Select(line => Array.ConvertAll(line.Split('\t'), cell => float.Parse(cell, CultureInfo.InvariantCulture)))
        .ToDictionary(cells => (int)cells[0], cells => new StageShot(cells[1], cells[2]));

    /// <summary>The lines of a table of solutions.</summary>
    public static IEnumerable<string> Write(IEnumerable<(int Stage, StageShot Shot)> solutions) =>
    [
        "# A three-star shot for each stage, from the middle of its widest window. The lab writes it: stages --record.",
        "# Stage\tDegrees\tPower",
        .. solutions.Select(row => FormattableString.Invariant($"{row.Stage}\t{row.Shot.Degrees:0.##}\t{row.Shot.Power:0.##}")),
    ];
}
