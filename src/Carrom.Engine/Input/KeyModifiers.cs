namespace Carrom.Engine.Input;

/// <summary>The keys held with another; the shortcut key is Control, or Command on a Mac.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Shortcut = 2,
}
