using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Modules.Events;
using Carrom.Modules.Pools;

namespace Carrom.Modules.Entities;

/// <summary>Shows, hides and joins the entities, each under an id that its caller chooses.</summary>
public sealed class EntityModule(Node root, ObjectPoolModule pool, EventModule events)
{
    private readonly Dictionary<string, EntityGroup> _groups = [];
    private readonly Dictionary<int, Request> _loading = [];
    private readonly List<EntityLogic> _shown = [];
    private readonly Roster<EntityLogic> _updated = new(root.World.Log);
    private int _lastSerialId;

    private Log Log => root.World.Log;

    public EntityGroup AddGroup(string name)
    {
        var group = new EntityGroup(name, new Node(name));
        _groups.Add(name, group);
        root.AddChild(group.Node);
        return group;
    }

    /// <summary>A fresh id. They count down from -1, so they never meet the ids of a table.</summary>
    public int NextSerialId() => --_lastSerialId;

    public EntityLogic? Find(int entityId) => _shown.Find(entity => entity.Id == entityId);

    public bool IsLoading(int entityId) => _loading.ContainsKey(entityId);

    /// <summary>Asks for an entity. It is shown at the start of the modules' next turn, before any event is delivered.</summary>
    public void Show(int entityId, string assetName, string groupName, object? userData = null)
    {
        if (IsLoading(entityId) || Find(entityId) is not null)
        {
            throw new ArgumentException($"The entity id {entityId} is in use.");
        }

        var group = _groups.GetValueOrDefault(groupName)
            ?? throw new ArgumentException($"There is no entity group '{groupName}'.");
        var request = _loading[entityId] = new Request(entityId, assetName, group, userData);
        root.World.Work.Post(() => Serve(request));
    }

    /// <summary>Hides an entity at once, after those attached to it; one that is hidden already is left alone.</summary>
    public void Hide(EntityLogic entity, object? userData = null) => Hide(entity, isShutdown: false, userData);

    /// <summary>Hides the entity with that id, or withdraws the request for it.</summary>
    public void Hide(int entityId, object? userData = null)
    {
        if (!_loading.Remove(entityId) && Find(entityId) is { } entity)
        {
            Hide(entity, userData);
        }
    }

    /// <summary>Hides every entity and withdraws every request.</summary>
    public void HideAll() => HideAll(isShutdown: false);

    /// <summary>Puts one shown entity under another, or under the node at a path within it.</summary>
    public void Attach(int childId, int parentId, string? parentPath = null, object? userData = null)
    {
        var (child, parent) = (Get(childId), Get(parentId));
        var parentNode = string.IsNullOrEmpty(parentPath) ? parent.Node : parent.Node[parentPath];
        Detach(child, userData);
        parentNode.AddChild(child.Node);
        child.ParentEntity = parent;
        Log.Guard(() => parent.OnAttached(child, parentNode, userData));
        Log.Guard(() => child.OnAttachTo(parent, parentNode, userData));
    }

    /// <summary>Puts an attached entity back under its group.</summary>
    public void Detach(int childId, object? userData = null) => Detach(Get(childId), userData);

    internal void Update(float elapsed, float realElapsed) =>
        _updated.ForEach(
            (Game: elapsed, Real: realElapsed),
            static (entity, seconds) => entity.OnUpdate(seconds.Game, seconds.Real));

    internal void Shutdown() => HideAll(isShutdown: true);

    private static void ReturnToGroup(EntityLogic entity)
    {
        if (!entity.Node.IsDestroyed && entity.Node.Parent != entity.Group.Node)
        {
            entity.Group.Node.AddChild(entity.Node);
        }
    }

    private EntityLogic Get(int entityId) => Find(entityId) ?? throw new ArgumentException($"There is no entity {entityId}.");

    private void Serve(Request request)
    {
        // The id may have been withdrawn and asked for again since.
        if (!ReferenceEquals(_loading.GetValueOrDefault(request.Id), request))
        {
            return;
        }

        var entity = TrySpawn(request);
        _loading.Remove(request.Id);
        if (entity is null)
        {
            return;
        }

        request.ApplyTo(entity);
        entity.IsShown = true;
        _shown.Add(entity);
        _updated.Add(entity);
        Log.Guard(request.UserData, entity.OnShow);
        events.Fire(new EntityShown(request.Id, entity, request.UserData));
    }

    private EntityLogic? TrySpawn(Request request) =>
        pool.TrySpawn<EntityLogic>(
            request.AssetName,
            request.Group.Node,
            entity =>
            {
                request.ApplyTo(entity);
                entity.OnInit(request.UserData);
            },
            fault => events.Fire(new EntityShowFailed(request.Id, request.AssetName, fault.Message, request.UserData)));

    private void HideAll(bool isShutdown)
    {
        while (_shown is [.., var last])
        {
            Hide(last, isShutdown, userData: null);
        }

        _loading.Clear();
    }

    private void Hide(EntityLogic entity, bool isShutdown, object? userData)
    {
        if (!entity.IsShown)
        {
            return;
        }

        entity.IsShown = false;
        _shown.Remove(entity);
        _updated.Remove(entity);
        foreach (var child in _shown.FindAll(other => other.ParentEntity == entity))
        {
            Hide(child, isShutdown, userData);
        }

        Detach(entity, userData);
        entity.Visible = false;
        Log.Guard(() => entity.OnHide(isShutdown, userData));
        ReturnToGroup(entity);
        Log.Guard(entity.OnRecycle);
        pool.Keep(entity.AssetName, entity);
    }

    private void Detach(EntityLogic child, object? userData)
    {
        if (child.ParentEntity is { } parent)
        {
            child.ParentEntity = null;
            ReturnToGroup(child);
            Log.Guard(() => parent.OnDetached(child, userData));
            Log.Guard(() => child.OnDetachFrom(parent, userData));
        }
    }

    private sealed record Request(int Id, string AssetName, EntityGroup Group, object? UserData)
    {
        public void ApplyTo(EntityLogic entity) => (entity.Id, entity.AssetName, entity.Group) = (Id, AssetName, Group);
    }
}
