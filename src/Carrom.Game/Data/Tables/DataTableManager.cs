using Carrom.Framework.Core;

namespace Carrom.Game.Data.Tables;

/// <summary>Keeps tables as the raw text of their files.</summary>
public sealed class DataTableManager : QJInstance<DataTableManager>
{
    private readonly Dictionary<string, string> _texts = [];

    /// <summary>By name, as each arrives.</summary>
    public IReadOnlyDictionary<string, string> DataTables => _texts;

    /// <param name="allName">The tables' names, with '|' between them.</param>
    public void InitDataTable(string allName)
    {
        foreach (var name in allName.Split('|'))
        {
            var asset = AssetUtility.GetDataTableAsset(name, QJLoadType.Text);
            GameEntryBase.Resource.Load<string>(
                asset,
                text => _texts[name] = text,
                reason => QJDebug.Error($"Can not load data table '{asset}' from '{asset}' with error message '{reason}'."));
        }
    }
}
