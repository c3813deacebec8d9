/*
 * Reads the baked table for a row type from the folder the tests run in, as text or as bytes.
 */
using Carrom.Framework.Core;
using Carrom.Modules.Tables;

namespace Carrom.Tests.Game.Data;

/// <summary>The baked tables, read without a running game.</summary>
internal static class Shipped
{
    public static IReadOnlyList<T> Rows<T>(QJLoadType form = QJLoadType.Bytes)
        where T : class, IDataRow, new()
    {
        // The table's name is the row type's name without its first two letters, so QJSignInfo
        // leads to SignInfo.
        var asset = AssetUtility.GetDataTableAsset(typeof(T).Name["QJ".Length..], form);
        var file = Path.Combine(AppContext.BaseDirectory, asset);
        return form == QJLoadType.Text
            ? DataTable<T>.Parse(File.ReadAllText(file)).GetAllDataRows()
            : DataTable<T>.Parse(File.ReadAllBytes(file)).GetAllDataRows();
    }
}
