namespace Carrom.Game.Forms;

/// <summary>A form that hosts entities, such as effects, and sorts them with its own parts.</summary>
public abstract class AttachEntityUI : ViewForm
{
    public List<UIEntity> AttachEntity { get; } = [];

    /// <summary>Sends the entities away, the newest first.</summary>
    public virtual void ClearAttachEntity()
    {
        foreach (var entity in AttachEntity.AsEnumerable().Reverse().ToArray())
        {
            entity.Despawn();
        }
    }

    public virtual void Exit()
    {
        ClearAttachEntity();
        Close(ignoreFade: true);
    }
}
