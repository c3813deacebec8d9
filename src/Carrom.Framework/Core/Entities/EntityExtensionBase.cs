using Carrom.Modules.Entities;

namespace Carrom.Framework.Core.Entities;

/// <summary>Finds, places, attaches and hides entities with regard to their data.</summary>
public static class EntityExtensionBase
{
    /// <summary>A fresh id: -1, -2, -3 and so on through the run.</summary>
    public static int GenerateSerialId(this EntityModule module) => module.NextSerialId();

    public static Entity? GetGameEntity(this EntityModule module, int entityId) => module.Find(entityId) as Entity;

    /// <summary>Names an entity by its id and puts it where its data says; having no data is an error.</summary>
    public static void PlaceBy(this EntityLogic entity, EntityData? data)
    {
        if (data is null)
        {
            entity.World.Log.Error("Entity data is invalid.");
            return;
        }

        entity.Node.Name = FormattableString.Invariant($"[Entity {entity.Id}]");
        entity.Node.LocalPosition = data.Position;
        entity.Node.Rotation = data.Rotation;
    }

    /// <summary>Hides an entity, first taking it from the parent that its data names.</summary>
    public static void HideEntity(this EntityModule module, Entity entity)
    {
        switch (entity.EntityData)
        {
            case { ParentEntityId: not 0 } data when entity.IsShown:
                module.DetachAndHideEntity(data.Id);
                break;
            case { ParentTransform.IsDestroyed: false } data:
                module.HideChangeParentEntity(data.Id);
                break;
            default:
                module.Hide(entity);
                break;
        }
    }

    public static void DetachAndHideEntity(this EntityModule module, int entityId)
    {
        module.Detach(entityId);
        module.Hide(entityId);
    }

    /// <summary>Puts an entity back under its group and hides it, or withdraws the request for it.</summary>
    public static void HideChangeParentEntity(this EntityModule module, int entityId)
    {
        if (module.Find(entityId) is { } entity)
        {
            entity.Group.Node.AddChild(entity.Node);
        }

        module.Hide(entityId);
    }

    /// <summary>Hides an entity whether it is shown, still loading or long gone.</summary>
    public static void ForceHideEntity(this EntityModule module, int entityId) => module.Hide(entityId);

    public static void AttachEntity(
        this EntityModule module, Entity entity, int ownerId, string? parentTransformPath = null, object? userData = null) =>
        module.Attach(entity.Id, ownerId, parentTransformPath, userData);
}
