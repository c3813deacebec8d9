using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Modules.Core;
using Carrom.Modules.Entities;
using Carrom.Modules.Events;
using Carrom.Modules.Forms;
using Carrom.Modules.Localization;
using Carrom.Modules.Pools;
using Carrom.Modules.Resources;
using Carrom.Modules.Resources.Updates;
using Carrom.Modules.Scenes;
using Carrom.Modules.Settings;
using Carrom.Modules.Sound;
using Carrom.Modules.States;
using Carrom.Modules.Tables;
using Carrom.Modules.Web;

namespace Carrom.Modules;

/// <summary>All the modules of one run: it gives them their turn in every frame and shuts them down with the world.</summary>
public sealed class ModuleSet : IDisposable
{
    private readonly HttpLink _http;
    private bool _isShutDown;

    public ModuleSet(World world, ModuleOptions options)
    {
        World = world;
        Debugger = new DebuggerModule(world.Log);
        Base = world.Root.AddChild(new Node("Modules")).Add(new BaseModule(options));
        Event = new EventModule(world.Log);
        Setting = new SettingModule(world, options.SettingStorage);
        Resource = new ResourceModule(world, options.ResourceMode);
        DataTable = new DataTableModule(Resource, Event);
        Config = new ConfigModule(Resource, Event);
        Localization = new LocalizationModule(world.Log, Resource, Event, options.DictionaryParser);
        Fsm = new StateMachineModule(world.Log);
        Procedure = new ProcedureModule(Fsm);
        ObjectPool = new ObjectPoolModule(Resource);
        UI = new FormModule(options.FormRoot ?? world.Root, ObjectPool, Event);
        Entity = new EntityModule(options.EntityRoot ?? world.Root, ObjectPool, Event);
        Scene = new SceneModule(world, Resource, Event);
        Sound = new SoundModule(world, Resource);
        Network = new NetworkModule(world.Host.Network);
        _http = new HttpLink(world.Work, world.Host.Time);
        WebRequest = new WebRequestModule(_http, Event, options.WebTimeout);
        Download = new DownloadModule(_http, Event, options.WebTimeout);
        if (options.ResourceMode == ResourceMode.Updatable)
        {
            Resource.Updater = new ResourceUpdater(world.Work, Event, Download, Resource, options.GameVersion);
        }

        // A form that a timer or an event asks for opens at the end of the frame, after the update that it has yet to have.
        // That frame, and one that builds a form from its template, leave the first drawing to the next, which may begin its
        // copies meanwhile; a form taken back from the pool between frames, screen or pop-up, is cheap and shows at once.
        world.Settling += UI.OpenAskedFor;
        world.IsSceneHalfSet = () => UI.IsBusy || UI.HasOpenedForm;
        world.Updating += Update;
        world.ShuttingDown += Dispose;
    }

    public World World { get; }

    public BaseModule Base { get; }

    public DataNodeModule DataNode { get; } = new();

    public DataTableModule DataTable { get; }

    public DebuggerModule Debugger { get; }

    public DownloadModule Download { get; }

    public EntityModule Entity { get; }

    public EventModule Event { get; }

    public StateMachineModule Fsm { get; }

    public LocalizationModule Localization { get; }

    public NetworkModule Network { get; }

    public ObjectPoolModule ObjectPool { get; }

    public ProcedureModule Procedure { get; }

    public ResourceModule Resource { get; }

    public SceneModule Scene { get; }

    public SettingModule Setting { get; }

    public SoundModule Sound { get; }

    public FormModule UI { get; }

    public WebRequestModule WebRequest { get; }

    public ConfigModule Config { get; }

    /// <summary>Shuts the modules down. The settings go last, so that whatever the others change on their way is kept.</summary>
    public void Dispose()
    {
        if (_isShutDown)
        {
            return;
        }

        _isShutDown = true;
        World.Updating -= Update;
        _http.Dispose();
        Fsm.Shutdown();
        UI.Shutdown();
        Entity.Shutdown();
        Scene.UnloadAll();
        Sound.StopAll();
        Setting.Shutdown();
    }

    // Loads, forms and entities share the queue of background reports, which keeps them in the order of their requests.
    // It is emptied before the events are, so a form is open before any event that was fired with its request arrives.
    private void Update()
    {
        var (elapsed, realElapsed) = (World.Clock.Delta, World.Clock.RealDelta);
        World.Work.Deliver();
        Download.Update();
        Event.Deliver();
        Fsm.Update(elapsed, realElapsed);
        UI.Update(elapsed, realElapsed);
        Entity.Update(elapsed, realElapsed);
    }
}
