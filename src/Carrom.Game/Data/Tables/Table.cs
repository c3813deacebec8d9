using Carrom.Framework.Core;
using Carrom.Modules.Tables;

namespace Carrom.Game.Data.Tables;

/// <summary>The short way to a loaded table, by the class of its rows.</summary>
public static class Table<T>
    where T : class, IDataRow, new()
{
    /// <summary>In the order of the file.</summary>
    public static IReadOnlyList<T> Rows => Loaded.GetAllDataRows();

    private static DataTable<T> Loaded =>
        GameEntryBase.DataTable.GetDataTable<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} has not loaded yet.");

    public static T? Find(int id) => Loaded.GetDataRow(id);
}
