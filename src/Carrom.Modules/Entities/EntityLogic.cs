using Carrom.Engine.Scene;
using Carrom.Modules.Pools;

namespace Carrom.Modules.Entities;

/// <summary>The behaviour of a thing in the game's world.</summary>
public abstract class EntityLogic : PooledLogic
{
    /// <summary>The id that it is shown under; after it was hidden, its last one.</summary>
    public int Id { get; internal set; }

    /// <summary>Known from <see cref="PooledLogic.OnInit"/> on.</summary>
    public EntityGroup Group { get; internal set; } = null!;

    /// <summary>The entity that this one is attached to.</summary>
    public EntityLogic? ParentEntity { get; internal set; }

    public bool IsShown { get; internal set; }

    protected internal virtual void OnShow(object? userData)
    {
    }

    protected internal virtual void OnHide(bool isShutdown, object? userData)
    {
    }

    protected internal virtual void OnAttached(EntityLogic child, Node parentNode, object? userData)
    {
    }

    protected internal virtual void OnDetached(EntityLogic child, object? userData)
    {
    }

    protected internal virtual void OnAttachTo(EntityLogic parent, Node parentNode, object? userData)
    {
    }

    protected internal virtual void OnDetachFrom(EntityLogic parent, object? userData)
    {
    }
}
