using Carrom.Modules.Events;
using Carrom.Modules.Resources;

namespace Carrom.Modules.Tables;

/// <summary>Loads the data tables and keeps them by the type of their rows, and by name where a type has several.</summary>
public sealed class DataTableModule(ResourceModule resources, EventModule events)
{
    private readonly Dictionary<(Type Row, string? Name), object> _tables = [];

    /// <summary>The table, once it has loaded.</summary>
    public DataTable<T>? GetDataTable<T>(string? tableName = null)
        where T : class, IDataRow, new() => (DataTable<T>?)_tables.GetValueOrDefault((typeof(T), tableName));

    /// <summary>Loads a text or binary table, whole or not at all, and answers with an event.</summary>
    public void Load<T>(string assetName, string? tableName = null, object? userData = null)
        where T : class, IDataRow, new() =>
        resources.Parse<object>(
            assetName,
            file => _tables[(typeof(T), tableName)] = file is string text
                ? DataTable<T>.Parse(text)
                : DataTable<T>.Parse((byte[])file),
            () => events.Fire(new DataTableLoaded(assetName, userData)),
            reason => events.Fire(new DataTableLoadFailed(assetName, reason, userData)));
}
