/*
 * Swaps the running scene for another. On entry it silences sounds, hides entities and unloads
 * scenes, then looks up in the scene table the id left in the machine's data, and starts the load.
 * Events answer the load, and success raises IsChangeSceneComplete, the sign that the new scene is
 * there. The id has to be in the data before this state is entered, and the class itself makes no
 * move to another state.
 */
using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Game.Data.Tables;
using Carrom.Modules.Scenes;

namespace Carrom.Game.Startup;

/// <summary>Clears away sounds, entities and scenes, and loads the scene whose id it was left under "NextSceneId".</summary>
public sealed class ProcedureChangeScene : ProcedureBase
{
    public const string NextSceneId = "NextSceneId";
    public const int MenuSceneId = 1;

    public override bool UseNativeDialog => false;

    public bool ChangeToMenu { get; private set; }

    public bool IsChangeSceneComplete { get; private set; }

    /// <summary>The new scene's row of SoundInfo, for whoever takes over to play.</summary>
    public int BackgroundMusicId { get; private set; }

    private static Log Log => GameEntry.World.Log;

    protected override void OnEnter()
    {
        IsChangeSceneComplete = false;
        // Handlers go in before the load is asked for, so an answer that comes at once is still
        // heard.
        Listen(true);
        GameEntry.Sound.StopAll();
        GameEntry.Entity.HideAll();
        GameEntry.Scene.UnloadAll();
        GameEntry.Base.ResetNormalGameSpeed();

        var sceneId = Machine.Data.GetData<int>(NextSceneId);
        ChangeToMenu = sceneId == MenuSceneId;
        if (Table<QJSceneInfo>.Find(sceneId) is not { } scene)
        {
            Log.Warning($"Can not load scene '{sceneId}' from data table.");
            return;
        }

        // Passing this procedure as user data marks the load as its own; the four handlers compare
        // against it and ignore loads that others may have begun.
        GameEntry.Scene.Load(AssetUtility.GetSceneAsset(scene.AssetName), this);
        BackgroundMusicId = scene.BackgroundMusicId;
    }

    protected override void OnLeave(bool isShutdown) => Listen(false);

    private void Listen(bool listens)
    {
        GameEntry.Event.SetSubscribed<SceneLoaded>(OnLoaded, listens);
        GameEntry.Event.SetSubscribed<SceneLoadFailed>(OnFailed, listens);
        GameEntry.Event.SetSubscribed<SceneLoadProgressed>(OnProgressed, listens);
        GameEntry.Event.SetSubscribed<SceneDependencyLoaded>(OnDependencyLoaded, listens);
    }

    private void OnLoaded(SceneLoaded load)
    {
        if (load.UserData == this)
        {
            Log.Info($"Load scene '{load.AssetName}' OK.");
            IsChangeSceneComplete = true;
        }
    }

    private void OnFailed(SceneLoadFailed load)
    {
        if (load.UserData == this)
        {
            Log.Error($"Load scene '{load.AssetName}' failure, error message '{load.ErrorMessage}'.");
        }
    }

    private void OnProgressed(SceneLoadProgressed load)
    {
        if (load.UserData == this)
        {
            // P2 turns a share into a percentage, so a progress of 0.5 is written as 50 with two
            // decimals.
            Log.Info(string.Create(RunScope.Culture, $"Load scene '{load.AssetName}' update, progress '{load.Progress:P2}'."));
        }
    }

    private void OnDependencyLoaded(SceneDependencyLoaded load)
    {
        if (load.UserData == this)
        {
            var count = $"{load.LoadedCount}/{load.TotalCount}";
            Log.Info($"Load scene '{load.AssetName}' dependency asset '{load.DependencyName}', count '{count}'.");
        }
    }
}
