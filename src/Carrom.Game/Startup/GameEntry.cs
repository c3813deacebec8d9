/*
 * Acts as the hub between the engine's world and the game. OnCreated fills the registry and then
 * subscribes to the world's events; OnStarted hands over the procedures, with ProcedureLaunch as
 * the first to run. Pausing and quitting arrive from the world, are handled here first, and then
 * go to the subscribers of OnPauseAction and OnQuitAction. Those subscribers are held in RunParts,
 * which the static members reach through RunScope.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Storage;
using Carrom.Framework.Platform;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;

namespace Carrom.Game.Startup;

/// <summary>The game's entry object: it fills the registry, starts the procedures, and passes on pausing and quitting.</summary>
public sealed class GameEntry : GameEntryBase
{
    private const int FrameRate = 60;
    private const float MaxOnlineTime = 60;

    /// <summary>The window was minimised (true) or is back (false).</summary>
    public static event Action<bool>? OnPauseAction
    {
        add => Parts.Paused += value;
        remove => Parts.Paused -= value;
    }

    public static event Action? OnQuitAction
    {
        add => Parts.Quit += value;
        remove => Parts.Quit -= value;
    }

    /// <summary>
    /// Hides the base property to give the game's own type; FillRegistry assigns the value.
    /// </summary>
    public static new PlatformComponent Platform => (PlatformComponent)GameEntryBase.Platform;

    public static BuiltinDataComponent BuiltinData => RunScope.State<BuiltinDataComponent>();

    public static BuiltinDataComponentGame BuiltinDataGame => BuiltinDataComponentGame.Instance;

    public static AnalyticsBase Analytics => Parts.Analytics;

    public static float OriginalMatchWidthOrHeight => Parts.OriginalMatchWidthOrHeight;

    /// <summary>Counts the seconds of play up to a minute, and then begins again.</summary>
    public float CurrentOLTime { get; private set; }

    private static RunParts Parts => RunScope.State<RunParts>();

    protected override void OnCreated()
    {
        FillRegistry();
        QJLogHelper.LogMessageReceived();
        // The first tick comes at once and makes the count 1. It climbs to 60, and the tick after
        // that sets it back to 0.
        Node.Every(1, () => CurrentOLTime = CurrentOLTime < MaxOnlineTime ? CurrentOLTime + 1 : 0, firstAfter: 0);
        DataNode.SetData(QJConstant.Player.NeedOffLine, true);
        World.FrameRate = FrameRate;
        World.SuspendedChanged += OnApplicationPause;
        World.Quitting += OnApplicationQuit;
        World.Keyboard.Unclaimed += BackKey.Hear;
    }

    protected override void OnStarted() => Procedure.Start<ProcedureLaunch>(
        new ProcedureLaunch(), new ProcedureSplash(), new ProcedureCheckVersion(), new ProcedureUpdateResource(),
        new ProcedurePreload(), new ProcedureMain(), new ProcedureChangeScene());

    private static void OnApplicationPause(bool paused)
    {
        World.Audio.Paused = paused;
        World.Log.GuardEach(paused, Parts.Paused);
    }

    private static void OnApplicationQuit()
    {
        // Stored before the subscribers are called, so that a handler which reads the time of
        // leaving finds this one.
        QJDictionaryData.Instance.SetValue(QJConstant.Player.OffLineData, QJTimeUtils.CurrentTime());
        World.Log.GuardEach(Parts.Quit);
    }

    /// <summary>
    /// Needs the boot scene's nodes in place: BootScene adds the camera, the scaler, the platform
    /// and the hot update component before it adds this one.
    /// </summary>
    private void FillRegistry()
    {
        GameEntryBase.Platform = Node.Get<PlatformComponent>();
        UICamera = World.Root.Get<Camera>(BootScene.UICamera);
        CanvasScaler = World.Root.Get<CanvasScaler>(BootScene.FormRoot);
        // Remembered here so that the starting value can still be read after the scaler has been
        // changed.
        Parts.OriginalMatchWidthOrHeight = CanvasScaler.MatchWidthOrHeight;
        MainCamera = World.Root.Camera!;
        HotUpdate = Node.Get<HotUpdateComponent>();
    }

    /// <summary>
    /// Made through RunScope, so subscribers belong to a run and not to the process. Analytics is
    /// created along with it, which even a first subscription to an event can set off.
    /// </summary>
    private sealed class RunParts
    {
        public readonly AnalyticsBase Analytics = AnalyticsBase.Create();
        public float OriginalMatchWidthOrHeight;
        public Action<bool>? Paused;
        public Action? Quit;
    }
}
