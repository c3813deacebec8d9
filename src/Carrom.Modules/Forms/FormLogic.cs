using Carrom.Modules.Pools;

namespace Carrom.Modules.Forms;

/// <summary>The behaviour of a screen or a dialog.</summary>
public abstract class FormLogic : PooledLogic
{
    /// <summary>The number of this opening; after the form has closed, of its last one.</summary>
    public int SerialId { get; internal set; }

    /// <summary>Known from <see cref="PooledLogic.OnInit"/> on.</summary>
    public FormGroup Group { get; internal set; } = null!;

    /// <summary>1 for the hindmost form of the group.</summary>
    public int DepthInGroup { get; internal set; }

    public bool PausesCoveredForms { get; internal set; }

    public bool IsOpen { get; internal set; }

    public bool IsCovered { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>The form is visible, at the front of its group, and has been told its depth.</summary>
    protected internal virtual void OnOpen(object? userData)
    {
    }

    /// <summary>The form is hidden and has left its group.</summary>
    protected internal virtual void OnClose(bool isShutdown, object? userData)
    {
    }

    /// <summary>A form that pauses those it covers has come in front; this one is hidden until it resumes.</summary>
    protected internal virtual void OnPause()
    {
    }

    protected internal virtual void OnResume()
    {
    }

    /// <summary>Another form of the group has come in front.</summary>
    protected internal virtual void OnCover()
    {
    }

    protected internal virtual void OnReveal()
    {
    }

    /// <summary>Forms lie in the order of their depths as it is; one whose parts have sorting orders sets its own here.</summary>
    protected internal virtual void OnDepthChanged(int groupDepth, int depthInGroup)
    {
    }
}
