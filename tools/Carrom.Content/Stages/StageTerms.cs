using System.Globalization;
using Carrom.Content.Baking;
using Carrom.Game.Play.Stages;

namespace Carrom.Content.Stages;

/// <summary>The table of lives and rewards: a row for each run of stages, the last of which is a chest stage.</summary>
public sealed class StageTerms(string table)
{
    private readonly Row[] _rows =
    [
        .. table.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith('#'))
            .Select(Row.Parse),
    ];

    /// <summary>A record without nodes, with whatever a stage's own record sets and the table's values for the rest.</summary>
    public MapEditorSaveJaon Complete(MapEditorSaveJaon own)
    {
        var row = _rows.Where(row => own.n <= row.LastStage).MinBy(row => row.LastStage)
            ?? throw new ContentException($"Stage {own.n}: the table of lives and rewards ends before it.");
        var isChest = own.ib || own.n == row.LastStage;
        return new MapEditorSaveJaon
        {
            n = own.n,
            lc = Either(own.lc, row.Lives),
            r1 = Either(own.r1, row.OneStar),
            r2 = Either(own.r2, row.TwoStars),
            r3 = Either(own.r3, row.ThreeStars),
            ib = isChest,
            br = isChest ? Either(own.br, row.Chest) : 0,
        };
    }

    private static int Either(int own, int common) => own > 0 ? own : common;

    private sealed record Row(int LastStage, int Lives, int OneStar, int TwoStars, int ThreeStars, int Chest)
    {
        public static Row Parse(string line) => Array.ConvertAll(line.Split('\t'), Count) is [_, > 0, _, _, _, _] cells
            && cells.Min() >= 0
                ? new Row(cells[0], cells[1], cells[2], cells[3], cells[4], cells[5])
                : throw new ContentException($"The stages' lives and rewards: \"{line}\" is not a row of six counts.");

        private static int Count(string cell) => int.TryParse(cell, CultureInfo.InvariantCulture, out var count) ? count : -1;
    }
}
