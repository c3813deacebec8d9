namespace Carrom.Engine.Input;

/// <summary>A component that can hold the keyboard's focus.</summary>
public interface IKeyHandler
{
    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    void OnFocusLost();
}
