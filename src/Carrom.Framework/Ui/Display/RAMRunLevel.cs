namespace Carrom.Framework.Ui.Display;

/// <summary>How much memory a device has: up to 1, 2, 3 or 4 GB, or by default more.</summary>
public enum RAMRunLevel
{
    Default,
    RAM5M,
    RAM1G,
    RAM2G,
    RAM3G,
}
