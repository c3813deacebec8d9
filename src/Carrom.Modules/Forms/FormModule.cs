using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Modules.Events;
using Carrom.Modules.Pools;

namespace Carrom.Modules.Forms;

/// <summary>Opens, orders and closes the forms.</summary>
public sealed class FormModule(Node root, ObjectPoolModule pool, EventModule events)
{
    private readonly Dictionary<string, FormGroup> _groups = [];
    private readonly Dictionary<int, string> _loading = [];
    private readonly List<FormLogic> _open = [];
    private readonly Queue<Request> _asked = new();
    private readonly Roster<FormLogic> _updated = new(root.World.Log);
    private int _lastSerialId;
    private long _openedInFrame = -1;

    /// <summary>The open forms of all groups, in the order in which they opened.</summary>
    public IReadOnlyList<FormLogic> Forms => _open;

    /// <summary>Whether any form has been asked for and has yet to open.</summary>
    public bool IsBusy => _loading.Count > 0;

    /// <summary>
    /// Whether a form has opened in this frame: one built from its template lacks its pictures, and one taken back from the
    /// pool those of the texts that it was given as it opened.
    /// </summary>
    public bool HasOpenedForm => _openedInFrame == root.World.Clock.Frame;

    private Log Log => root.World.Log;

    /// <summary>Adds a group that fills the canvas. Groups of a greater depth lie in front.</summary>
    /// <param name="holdsScreens">Its forms are whole screens, each of which takes the place of the one before.</param>
    public FormGroup AddGroup(string name, int depth, FormGroupHelper? helper = null, bool holdsScreens = false)
    {
        var group = new FormGroup(name, depth, new Node(name), holdsScreens);
        _groups.Add(name, group);
        root.AddChild(group.Node).Stretch();
        group.Node.Add(helper ?? new FormGroupHelper()).SetDepth(depth);
        return group;
    }

    public FormGroup? FindGroup(string name) => _groups.GetValueOrDefault(name);

    /// <summary>The form of a template that opened last.</summary>
    public FormLogic? Find(string assetName) => _open.FindLast(form => form.AssetName == assetName);

    public FormLogic[] FindAll(string assetName) => [.. _open.Where(form => form.AssetName == assetName)];

    public bool IsLoading(string assetName) => _loading.ContainsValue(assetName);

    /// <summary>
    /// Asks for a form. It opens at the end of this frame, or at the start of the modules' next turn when asked for between
    /// frames, and before any event is delivered either way.
    /// </summary>
    /// <returns>The serial id that the form will have.</returns>
    public int Open(string assetName, string groupName, bool pauseCoveredForms = false, object? userData = null)
    {
        var group = FindGroup(groupName) ?? throw new ArgumentException($"There is no group of forms '{groupName}'.");
        var request = new Request(++_lastSerialId, assetName, group, pauseCoveredForms, userData);
        _loading.Add(request.SerialId, assetName);
        _asked.Enqueue(request);
        root.World.Work.Post(() => Serve(request));
        return request.SerialId;
    }

    /// <summary>
    /// Builds a form that is about to be asked for, hidden, and keeps it for its opening, unless one is open, on its way or
    /// kept already. Its opening then takes it back from the pool rather than build it in the frame of the click.
    /// </summary>
    public void Prepare(string assetName, string groupName)
    {
        var group = FindGroup(groupName) ?? throw new ArgumentException($"There is no group of forms '{groupName}'.");
        if (Find(assetName) is not null || IsLoading(assetName) || pool.Keeps(assetName))
        {
            return;
        }

        var form = pool.TrySpawn<FormLogic>(
            assetName,
            group.Node,
            form =>
            {
                (form.AssetName, form.Group) = (assetName, group);
                form.OnInit(null);
            },
            static _ => { });
        if (form is not null)
        {
            form.Visible = false;
            pool.Keep(assetName, form);
        }
    }

    /// <summary>
    /// Opens the forms asked for in this frame, so that the frame in which a screen closes is also the one that builds the
    /// next: a frame between the two would show nothing new.
    /// </summary>
    internal void OpenAskedFor()
    {
        while (_asked.TryDequeue(out var request))
        {
            Serve(request);
        }
    }

    /// <summary>Closes a form at once; one that is closed already is left alone.</summary>
    public void Close(FormLogic form, object? userData = null) => Close(form, isShutdown: false, userData);

    internal void Update(float elapsed, float realElapsed) =>
        _updated.ForEach((Game: elapsed, Real: realElapsed), static (form, seconds) =>
        {
            if (!form.IsPaused)
            {
                form.OnUpdate(seconds.Game, seconds.Real);
            }
        });

    internal void Shutdown()
    {
        while (_open is [.., var last])
        {
            Close(last, isShutdown: true, userData: null);
        }

        _loading.Clear();
        _asked.Clear();
    }

    private void Serve(Request request)
    {
        if (!_loading.ContainsKey(request.SerialId))
        {
            return;
        }

        var form = TrySpawn(request);
        _loading.Remove(request.SerialId);
        if (form is null)
        {
            return;
        }

        request.ApplyTo(form);
        form.IsOpen = true;
        _openedInFrame = root.World.Clock.Frame;
        _open.Add(form);
        _updated.Add(form);
        request.Group.PutInFront(form);
        Log.Guard(request.UserData, form.OnOpen);
        request.Group.Settle();
        events.Fire(new FormOpened(request.SerialId, form, request.UserData));
    }

    private FormLogic? TrySpawn(Request request) =>
        pool.TrySpawn<FormLogic>(
            request.AssetName,
            request.Group.Node,
            form =>
            {
                request.ApplyTo(form);
                form.OnInit(request.UserData);
            },
            fault => events.Fire(new FormOpenFailed(request.SerialId, request.AssetName, fault.Message, request.UserData)));

    private void Close(FormLogic form, bool isShutdown, object? userData)
    {
        if (!form.IsOpen)
        {
            return;
        }

        form.IsOpen = false;
        _open.Remove(form);
        _updated.Remove(form);
        form.Group.Remove(form);
        form.Visible = false;
        Log.Guard(() => form.OnClose(isShutdown, userData));
        if (!isShutdown)
        {
            form.Group.Settle();
        }

        Log.Guard(form.OnRecycle);
        pool.Keep(form.AssetName, form);
    }

    private sealed record Request(int SerialId, string AssetName, FormGroup Group, bool PausesCoveredForms, object? UserData)
    {
        public void ApplyTo(FormLogic form)
        {
            (form.SerialId, form.AssetName, form.Group) = (SerialId, AssetName, Group);
            form.PausesCoveredForms = PausesCoveredForms;
            (form.DepthInGroup, form.IsCovered, form.IsPaused) = (0, false, false);
        }
    }
}
