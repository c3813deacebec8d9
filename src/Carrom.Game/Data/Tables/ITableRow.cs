using Carrom.Modules.Tables;

namespace Carrom.Game.Data.Tables;

/// <summary>A row that states its columns once, for the text form, the binary form and the baking of one to the other.</summary>
public interface ITableRow : IDataRow
{
    /// <summary>Takes the cells in their order, from the id on.</summary>
    void Read(CellReader cells);
}
