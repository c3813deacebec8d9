using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui;

/// <summary>The base of a panel inside a form. The form calls these hooks from its own.</summary>
public abstract class BaseUINode : Component
{
    /// <summary>A guard against a second click, for the panel's own use.</summary>
    public bool IsClickBtn { get; set; }

    public virtual void InitUI(object? userData)
    {
    }

    public virtual void OnOpen(object? userData)
    {
    }

    public virtual void RefreshUI()
    {
    }

    public virtual void RefreshTextUI()
    {
    }

    public virtual void OnClose()
    {
    }
}
