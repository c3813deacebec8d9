namespace Carrom.Game.Forms;

/// <summary>A form that a downloaded script could stand behind; without a script runtime its hooks are empty.</summary>
public abstract class QJXViewForm : ViewForm
{
    public virtual object? GetHotfixInstance() => null;

    protected virtual void OnHotfixInit(string formName, object? userData)
    {
    }
}
