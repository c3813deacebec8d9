using Carrom.Engine.Animation;
using Carrom.Modules.Entities;

namespace Carrom.Framework.Core.Entities;

/// <summary>The base of an entity that takes its name and place from its <see cref="Entities.EntityData"/>.</summary>
public abstract class Entity : EntityLogic
{
    /// <summary>That of the current show.</summary>
    public EntityData? EntityData { get; private set; }

    /// <summary>The player of clips on the entity's own node.</summary>
    public ClipPlayer? CachedAnimation { get; private set; }

    /// <summary>The first player of clips on the entity or below it.</summary>
    public ClipPlayer? CachedAnimator { get; private set; }

    protected override void OnInit(object? userData)
    {
        CachedAnimation = Node.TryGet<ClipPlayer>();
        CachedAnimator = Node.FindAll<ClipPlayer>().FirstOrDefault();
    }

    protected override void OnShow(object? userData)
    {
        EntityData = userData as EntityData;
        this.PlaceBy(EntityData);
    }
}
