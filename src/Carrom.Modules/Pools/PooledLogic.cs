using Carrom.Engine.Scene;

namespace Carrom.Modules.Pools;

/// <summary>What forms and entities have in common: they are built once from a template, and then used many times.</summary>
/// <remarks>The template puts it on its root node. Its hooks are empty, and the module shows and hides the node.</remarks>
public abstract class PooledLogic : Component
{
    /// <summary>The asset path of the template.</summary>
    public string AssetName { get; internal set; } = "";

    public bool Visible
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    /// <summary>Once, when the instance is new and in the scene, with the user data of its first use.</summary>
    protected internal virtual void OnInit(object? userData)
    {
    }

    /// <summary>Every frame while it is in use, visible or not, unless it is a paused form.</summary>
    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>After each use, as it goes back to the pool.</summary>
    protected internal virtual void OnRecycle()
    {
    }
}
