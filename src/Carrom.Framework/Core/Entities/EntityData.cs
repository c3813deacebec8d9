using Carrom.Engine.Scene;
using Carrom.Modules.Pools;

namespace Carrom.Framework.Core.Entities;

/// <summary>The base of what an entity is shown with: its ids and its place.</summary>
public class EntityData(int entityId, int typeId) : IReusable
{
    public EntityData()
        : this(0, 0)
    {
    }

    /// <summary>With a generated id.</summary>
    public EntityData(int typeId)
        : this(GameEntryBase.Entity.GenerateSerialId(), typeId)
    {
    }

    public int Id { get; private set; } = entityId;

    /// <summary>A row of the entity table.</summary>
    public int TypeId { get; private set; } = typeId;

    /// <summary>A row of whatever other table describes the entity.</summary>
    public int InfoId { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>In degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>The node that the entity was put under, if not its group's.</summary>
    public Node? ParentTransform { get; set; }

    /// <summary>The entity that it is attached to; 0 for none.</summary>
    public int ParentEntityId { get; set; }

    public void SetEntityId(int id) => Id = id;

    public void SetTypeId(int typeId) => TypeId = typeId;

    public void Fill(int id, int typeId) => (Id, TypeId) = (id, typeId);

    /// <summary>Resets everything but <see cref="InfoId"/>.</summary>
    public virtual void Clear()
    {
        Fill(0, 0);
        (Position, Rotation) = (default, 0);
        (ParentTransform, ParentEntityId) = (null, 0);
    }

    /// <summary>Gives the record back to the pool.</summary>
    public void Recycle() => GameEntryBase.ObjectPool.Release(this);
}
