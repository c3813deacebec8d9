using System.Globalization;

namespace Carrom.Game.Data.Tables;

/// <summary>The cells of a line of a text table, read the same in every culture.</summary>
public sealed class TextCells(string line) : CellReader
{
    private readonly string[] _cells = line.Split(DataTableExtension.DataSplitSeparators);

    // A row begins with a tab, so that its first character is never taken for a comment's.
    private int _next = 1;

    public override int Int() => int.Parse(Text(), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public override float Float() => float.Parse(Text(), NumberStyles.Number, CultureInfo.InvariantCulture);

    public override bool Bool() => bool.Parse(Text());

    public override string Text() => _next < _cells.Length
        ? _cells[_next++].Trim(DataTableExtension.DataTrimSeparators)
        : throw new FormatException($"Cell {_next} is missing.");

    public override void Comment() => _next++;
}
