namespace Carrom.Framework.Core;

/// <summary>What follows when the modules are shut down.</summary>
public enum ShutdownType
{
    None,
    Restart,
    Quit,
}
