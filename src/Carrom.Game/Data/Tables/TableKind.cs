using System.Collections.Immutable;
using Carrom.Modules.Tables;

namespace Carrom.Game.Data.Tables;

/// <summary>One of the game's tables: its name and the class of its rows.</summary>
public abstract class TableKind
{
    /// <summary>In the order in which they are loaded.</summary>
    public static ImmutableArray<TableKind> All { get; } =
    [
        new Of<QJAchieveInfo>(),
        new Of<QJEntityInfo>(),
        new Of<QJFreeCoinInfo>(),
        new Of<QJGameLayoutInfo>(),
        new Of<QJGameSettlementConditionInfo>(),
        new Of<QJLevelExpInfo>(),
        new Of<QJLevelRewardInfo>(),
        new Of<QJPropShopInfo>(),
        new Of<QJSceneInfo>(),
        new Of<QJSignInfo>(),
        new Of<QJSoundInfo>(),
        new Of<QJSpinInfo>(),
        new Of<QJStageInfo>(),
        new Of<QJStageStarRewardInfo>(),
        new Of<QJTaskInfo>(),
        new Of<QJUIFormInfo>(),
    ];

    /// <summary>The name of its files: that of the row class without the "QJ".</summary>
    public abstract string Name { get; }

    public static TableKind? Find(string name) => All.FirstOrDefault(kind => kind.Name == name);

    public abstract ITableRow NewRow();

    internal abstract void Load(DataTableModule module, string assetName, string? tableName, object? userData);

    private sealed class Of<T> : TableKind
        where T : class, ITableRow, new()
    {
        public override string Name { get; } = typeof(T).Name["QJ".Length..];

        public override ITableRow NewRow() => new T();

        internal override void Load(DataTableModule module, string assetName, string? tableName, object? userData) =>
            module.Load<T>(assetName, tableName, userData);
    }
}
