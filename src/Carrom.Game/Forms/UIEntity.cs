using Carrom.Framework.Core;
using Carrom.Framework.Core.Entities;

namespace Carrom.Game.Forms;

/// <summary>An entity inside a form. Under the form's node it is seen by the canvas's camera and sorts above the form.</summary>
public class UIEntity : Entity
{
    public UIEntityData? UIData => EntityData as UIEntityData;

    public virtual void Despawn() => GameEntryBase.Entity.HideEntity(this);

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (UIData?.Parent is not { Node.IsLive: true } form)
        {
            Despawn();
            return;
        }

        form.Node.AddChild(Node);
        form.AttachEntity.Add(this);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        if (UIData?.Parent?.AttachEntity.Remove(this) == true)
        {
            Group.Node.AddChild(Node);
        }

        UIData?.Parent = null;
    }
}
