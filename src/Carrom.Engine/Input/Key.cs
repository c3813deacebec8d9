namespace Carrom.Engine.Input;

/// <summary>The keys that do something other than type.</summary>
public enum Key
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Escape,
    Tab,
    A,
    C,
    V,
    X,
}
