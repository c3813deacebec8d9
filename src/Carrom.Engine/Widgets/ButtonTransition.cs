namespace Carrom.Engine.Widgets;

/// <summary>How a button shows its state.</summary>
public enum ButtonTransition
{
    /// <summary>It brightens under the pointer, sinks while pressed and dims when it cannot be used.</summary>
    Lively,

    /// <summary>It always looks the same.</summary>
    None,
}
