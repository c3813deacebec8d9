using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Platform;
using Carrom.Framework.Ui;
using Carrom.Modules;
using Carrom.Modules.Core;
using Carrom.Modules.Entities;
using Carrom.Modules.Events;
using Carrom.Modules.Forms;
using Carrom.Modules.Localization;
using Carrom.Modules.Pools;
using Carrom.Modules.Resources;
using Carrom.Modules.Scenes;
using Carrom.Modules.Settings;
using Carrom.Modules.Sound;
using Carrom.Modules.States;
using Carrom.Modules.Tables;
using Carrom.Modules.Web;

namespace Carrom.Framework.Core;

/// <summary>The way to the current run's modules and components from anywhere, and the base of a game's entry object.</summary>
public abstract partial class GameEntryBase : Component
{
    public static new World World => RunScope.Current.World;

    public static BaseModule Base => Modules.Base;

    public static DataNodeModule DataNode => Modules.DataNode;

    public static DataTableModule DataTable => Modules.DataTable;

    public static DebuggerModule Debugger => Modules.Debugger;

    public static DownloadModule Download => Modules.Download;

    public static EntityModule Entity => Modules.Entity;

    public static EventModule Event => Modules.Event;

    public static StateMachineModule Fsm => Modules.Fsm;

    public static LocalizationModule Localization => Modules.Localization;

    public static NetworkModule Network => Modules.Network;

    public static ObjectPoolModule ObjectPool => Modules.ObjectPool;

    public static ProcedureModule Procedure => Modules.Procedure;

    public static ResourceModule Resource => Modules.Resource;

    public static SceneModule Scene => Modules.Scene;

    public static SettingModule Setting => Modules.Setting;

    public static SoundModule Sound => Modules.Sound;

    public static FormModule UI => Modules.UI;

    public static WebRequestModule WebRequest => Modules.WebRequest;

    public static ConfigModule Config => Modules.Config;

    public static QJConfigComponent QJConfig => RunScope.Current.Config;

    /// <summary>The platform services, which also give the log its debug flag and take its crash reports.</summary>
    public static PlatformComponentBase Platform
    {
        get => QJDebug.Platform as PlatformComponentBase ?? throw new InvalidOperationException("The platform has not been set.");
        set => QJDebug.Platform = value;
    }

    public static Camera UICamera
    {
        get => RunScope.State<View>().UICamera;
        set => RunScope.State<View>().UICamera = value;
    }

    public static Camera MainCamera
    {
        get => RunScope.State<View>().MainCamera;
        set => RunScope.State<View>().MainCamera = value;
    }

    public static CanvasScaler CanvasScaler
    {
        get => RunScope.State<View>().CanvasScaler;
        set => RunScope.State<View>().CanvasScaler = value;
    }

    public static HotUpdateComponentBase? HotUpdate
    {
        get => RunScope.State<View>().HotUpdate;
        set => RunScope.State<View>().HotUpdate = value;
    }

    private static ModuleSet Modules => RunScope.Current.Modules;

    /// <summary>Lets go of the modules and the platform; the configuration, the cameras and the canvas stay.</summary>
    public static void Init() => RunScope.Current.ForgetComponents();

    /// <summary>Shuts the modules down: at once, or for a restart or a quit as the host ends the run.</summary>
    public static void Shutdown(ShutdownType type)
    {
        if (type == ShutdownType.None)
        {
            Modules.Dispose();
            return;
        }

        UIUtils.CleanCache();
        RunScope.Current.WantsToRestart = type == ShutdownType.Restart;
        World.Quit();
    }

    /// <summary>Loads the default dictionary of another language and tells the forms.</summary>
    public static void SetLanguage(Language language)
    {
        Localization.Language = language;
        QJConfig.LoadDictionary("Default");
    }

    protected override void OnDestroyed() => Shutdown(ShutdownType.None);

    private sealed class View
    {
        public Camera UICamera = null!;
        public Camera MainCamera = null!;
        public CanvasScaler CanvasScaler = null!;
        public HotUpdateComponentBase? HotUpdate;
    }
}
