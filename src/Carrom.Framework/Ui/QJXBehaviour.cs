using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui;

/// <summary>A component that a downloaded script could stand behind; without a script runtime its hooks are empty.</summary>
public class QJXBehaviour : Component
{
    public string? HotfixScriptName { get; set; }

    public virtual void SetHotfixScript(string name)
    {
    }

    protected virtual void OnHotfixScriptInit()
    {
    }
}
