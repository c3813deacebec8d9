using System.Globalization;

namespace Carrom.Game.Data.Tables;

/// <summary>Hands out the cells of one row in turn, and throws at one that is missing or not of the kind asked for.</summary>
public abstract class CellReader
{
    public abstract int Int();

    public abstract float Float();

    public abstract bool Bool();

    public abstract string Text();

    /// <summary>A list with ',' or '|' between its numbers, which is a text in either form.</summary>
    public int[] Ints() =>
        Array.ConvertAll(Text().Split(',', '|'), piece => int.Parse(piece, NumberStyles.Number, CultureInfo.InvariantCulture));

    /// <summary>Passes over a cell that is meant for the table's editors and stands in the text form only.</summary>
    public virtual void Comment()
    {
    }

    /// <returns>Always true, which is how a row says that it has parsed; a fault throws.</returns>
    public bool Fill(ITableRow row)
    {
        row.Read(this);
        return true;
    }
}
