using Carrom.Framework.Core;
using Carrom.Modules.Tables;

namespace Carrom.Tests.Game.Data;

/// <summary>The baked tables, read without a running game.</summary>
internal static class Shipped
{
    public static IReadOnlyList<T> Rows<T>()
        where T : class, IDataRow, new()
    {
        var asset = AssetUtility.GetDataTableAsset(typeof(T).Name["QJ".Length..], QJLoadType.Bytes);
        return DataTable<T>.Parse(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, asset))).GetAllDataRows();
    }
}
