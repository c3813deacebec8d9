/*
 * Starts all the loads that the game needs and holds start-up until they are done. Each load is
 * entered in _loads under its asset path; tables, the dictionary and configs are answered by
 * events, the rest by callbacks, and both report back under that path. OnUpdate polls the result,
 * offers a retry while loads are outstanding, waits for GameManager as well, and then enters
 * ProcedureMain and opens the first forms. A failed atlas, entity or form counts as finished,
 * while other failures are marked as failed.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Text;
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Data.Languages;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Modules.Entities;
using Carrom.Modules.Localization;
using Carrom.Modules.Tables;
using static Carrom.Framework.Core.QJConstant.Standard;

namespace Carrom.Game.Startup;

/// <summary>Loads the tables, the atlases and the dictionary, and then begins the game.</summary>
public sealed class ProcedurePreload : ProcedureBase
{
    private const string AutoAdKey = "AutoAD_Prop_bool";
    /// <summary>
    /// With two dollar signs single braces are plain JSON and only double braces insert a value,
    /// here the key.
    /// </summary>
    private const string AutoAdSeed = $$"""{"mValue":[{"mKey":"{{AutoAdKey}}","mSource":2,"mValue":"true"}]}""";

    private readonly PendingLoads _loads = new();

    public override bool UseNativeDialog => true;

    public void LoadDataTable(string name)
    {
        var asset = AssetUtility.GetDataTableAsset(name, GameEntry.QJConfig.GetLoadType());
        // The path given to Begin must be the one that the event later carries as its asset name,
        // since OnAnswer finishes the load by that name. The procedure goes along as user data so
        // that OnAnswer knows the load for its own.
        _loads.Begin(asset, () => GameEntry.DataTable.LoadDataTable(name, asset, this));
    }

    public void LoadDictionary(string name)
    {
        // The type is fixed to JSON here, whereas tables and configs take theirs from QJConfig.
        var asset = AssetUtility.GetDictionaryAsset(name, QJLoadType.Json);
        _loads.Begin(asset, () => GameEntry.Localization.LoadDictionary(asset, this));
    }

    public void LoadConfig(string name)
    {
        var asset = AssetUtility.GetConfigAsset(name, GameEntry.QJConfig.GetLoadType());
        _loads.Begin(asset, () => GameEntry.Config.Load(asset, this));
    }

    public void LoadFont(string name)
    {
        var asset = AssetUtility.GetFontAsset(name);
        _loads.Begin(asset, () => GameEntry.Resource.Load<Font>(asset, Use, reason => Fail("font", asset, reason, name)));

        void Use(Font font)
        {
            // The font is put in place before its load is finished, so the wait cannot end with
            // forms still lacking it.
            ViewForm.SetMainFont(font);
            _loads.Finish(asset);
            QJDebug.Info($"Load font '{name}' OK.");
        }
    }

    public void LoadAtlas(string name) => LoadOrGoWithout<SpriteAtlas>("atlas", AssetUtility.GetAtlasAsset(name, PATH_UI));

    public void LoadEntity(string name) => LoadOrGoWithout<Func<Node>>("entity", AssetUtility.GetEntityAsset(name));

    public void LoadUIform(string name, string moduleName) =>
        LoadOrGoWithout<Func<Node>>("UI form", AssetUtility.GetUIFormAsset(name, moduleName));

    protected override void OnEnter()
    {
        // Listening starts before the first load, or an answer given at once would be lost and its
        // load would stay open.
        Listen(true);
        Announce(UpdateResourceEventType.LoadResource);
        PreloadResources();
        if (!GameEntry.World.Host.IsDeterministic)
        {
            // The compilation runs on a pool thread and nothing here waits for it, so it must not
            // be relied on to have ended when play begins. A deterministic host goes without this
            // extra thread.
            Task.Run(Warmup.CompileGameCode);
        }
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (!_loads.AreFinished)
        {
            _loads.OfferRetry();
            return;
        }

        // A second gate: PreloadCreateGame began work that _loads does not track, so finished
        // loads alone are not enough.
        if (!GameManager.Instance.CheckPreloadEnd())
        {
            return;
        }

        QJDebug.Log("资源加载完成");
        QJDebug.Log("进入非热更流程");
        // The state changes before the forms open, because this procedure still speaks through the
        // built-in overlays and ProcedureMain does not. The rest of the method runs on after the
        // change.
        ChangeState<ProcedureMain>();
        UiManager.Instance.DoOpenUIForm(UIFormId.HomeForm);
        UiManager.Instance.DoOpenUIForm(UIFormId.PlayerInfoForm);
        PreloadSounds();
        SoundId.Music.Play();
    }

    protected override void OnLeave(bool isShutdown) => Listen(false);

    /// <summary>A click or a knock must sound in the frame in which it happens, the first time too.</summary>
    private static void PreloadSounds()
    {
        // Both ends of the range count, so a sound whose id is placed between Click and Pocket is
        // preloaded without a change here.
        foreach (var sound in Table<QJSoundInfo>.Rows.Where(row => (SoundId)row.Id is >= SoundId.Click and <= SoundId.Pocket))
        {
            GameEntry.Sound.Preload(sound.AssetPath);
        }
    }

    /// <summary>
    /// Event failures bring only the path, which then stands in for the name; a font passes its
    /// own.
    /// </summary>
    private static void LogFailure(string kind, string asset, string reason, string? name = null) =>
        QJDebug.Error($"Can not load {kind} '{name ?? asset}' from '{asset}' with error message '{reason}'.");

    private static void OnShowEntityFailure(EntityShowFailed e) =>
        QJDebug.Error($"Show entity failure with error message '{e.ErrorMessage}'.");

    private void PreloadResources()
    {
        QJDebug.Log("PreLoadResourcesStar");
        foreach (var table in TableKind.All)
        {
            LoadDataTable(table.Name);
        }

        foreach (var atlas in QJAtlasNameList.AtlasNames)
        {
            LoadAtlas(atlas);
        }

        QJDebug.Log("PreLoadResourcesEnd");
        LoadDictionary("Default");
        GameManager.Instance.PreloadCreateGame();
        // The seed is handed over only when the platform has no value for the key, so an existing
        // one is not replaced.
        if (GameEntry.Platform.GetFBCData(AutoAdKey) is null)
        {
            GameEntry.Platform.FireBaseRemoteConfigData(AutoAdSeed);
        }

        GameEntry.Setting.Save();
    }

    private void LoadOrGoWithout<T>(string kind, string asset)
        where T : class
    {
        _loads.Begin(asset, () => GameEntry.Resource.Load<T>(asset, _ => _loads.Finish(asset), GoWithout));

        void GoWithout(string reason)
        {
            // Finishing a load that failed is deliberate: the game starts without this asset, and
            // only the log tells of it.
            _loads.Finish(asset);
            LogFailure(kind, asset, reason);
        }
    }

    private void Listen(bool listens)
    {
        GameEntry.Event.SetSubscribed<ConfigLoaded>(OnConfigLoaded, listens);
        GameEntry.Event.SetSubscribed<ConfigLoadFailed>(OnConfigFailed, listens);
        GameEntry.Event.SetSubscribed<DataTableLoaded>(OnTableLoaded, listens);
        GameEntry.Event.SetSubscribed<DataTableLoadFailed>(OnTableFailed, listens);
        GameEntry.Event.SetSubscribed<DictionaryLoaded>(OnDictionaryLoaded, listens);
        GameEntry.Event.SetSubscribed<DictionaryLoadFailed>(OnDictionaryFailed, listens);
        GameEntry.Event.SetSubscribed<EntityShowFailed>(OnShowEntityFailure, listens);
    }

    private void OnConfigLoaded(ConfigLoaded e) => OnAnswer("config", e.AssetName, e.UserData);

    private void OnConfigFailed(ConfigLoadFailed e) => OnAnswer("config", e.AssetName, e.UserData, e.ErrorMessage);

    private void OnTableLoaded(DataTableLoaded e) => OnAnswer("data table", e.AssetName, e.UserData);

    private void OnTableFailed(DataTableLoadFailed e) => OnAnswer("data table", e.AssetName, e.UserData, e.ErrorMessage);

    private void OnDictionaryLoaded(DictionaryLoaded e) => OnAnswer("dictionary", e.AssetName, e.UserData);

    private void OnDictionaryFailed(DictionaryLoadFailed e) => OnAnswer("dictionary", e.AssetName, e.UserData, e.ErrorMessage);

    /// <summary>
    /// A null failure means success. Answers whose user data is another object are dropped, so a
    /// load begun elsewhere cannot finish or fail an entry here.
    /// </summary>
    private void OnAnswer(string kind, string asset, object? asker, string? failure = null)
    {
        if (asker != this)
        {
            return;
        }

        if (failure is null)
        {
            _loads.Finish(asset);
            QJDebug.Info($"Load {kind} '{asset}' OK.");
        }
        else
        {
            Fail(kind, asset, failure);
        }
    }

    private void Fail(string kind, string asset, string reason, string? name = null)
    {
        // Marked as failed, not finished, which is what separates these assets from those that
        // GoWithout lets pass.
        _loads.Fail(asset);
        LogFailure(kind, asset, reason, name);
    }
}
