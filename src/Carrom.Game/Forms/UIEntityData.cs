using Carrom.Framework.Core.Entities;

namespace Carrom.Game.Forms;

/// <summary>What a <see cref="UIEntity"/> is shown with: a fresh id, and the form that is to host it.</summary>
public class UIEntityData(AttachEntityUI parent, int typeId) : EntityData(typeId)
{
    /// <summary>None once the entity has been hidden.</summary>
    public AttachEntityUI? Parent { get; set; } = parent;
}
