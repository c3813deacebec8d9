using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Entities;
using Carrom.Modules.Entities;

namespace Carrom.Game.Play.Entities;

/// <summary>Shows the board, the pieces and the target as entities, each from its template.</summary>
public static class ShowEntityExtension
{
    private const string Group = "Game";
    private const string Table = "Table/Table";
    private const string Ball = "Ball/Ball";
    private const string StageCircle = "Stage/StageCircle";

    /// <summary>Adds their group and registers their templates; once in a run, as soon as the modules have started.</summary>
    public static void Install()
    {
        GameEntryBase.Entity.AddGroup(Group);
        AddTemplate(Table, TableTemplate.Build);
        AddTemplate(Ball, BallTemplate.Build);
        AddTemplate(StageCircle, StageCircleTemplate.Build);
    }

    public static void ShowTable(this EntityModule module, TableData data) => Show(module, Table, data);

    public static void ShowBall(this EntityModule module, BallData data) => Show(module, Ball, data);

    public static void ShowStageCircle(this EntityModule module, StageCircleData data) => Show(module, StageCircle, data);

    private static void AddTemplate(string name, Func<Node> build) =>
        GameEntryBase.Resource.AddTemplate(AssetUtility.GetEntityAsset(name), build);

    private static void Show(EntityModule module, string name, EntityData data)
    {
        data.SetEntityId(module.GenerateSerialId());
        module.Show(data.Id, AssetUtility.GetEntityAsset(name), Group, data);
    }
}
