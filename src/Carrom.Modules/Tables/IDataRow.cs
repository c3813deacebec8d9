namespace Carrom.Modules.Tables;

/// <summary>A row of a data table, which knows how to read itself. It refuses a row by returning false or by throwing.</summary>
public interface IDataRow
{
    int Id { get; }

    /// <summary>Fills the row from one line of a text table.</summary>
    bool ParseDataRow(string dataRowString);

    /// <summary>Fills the row from its stretch of a binary table.</summary>
    bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length);
}
