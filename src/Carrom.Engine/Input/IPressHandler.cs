namespace Carrom.Engine.Input;

/// <summary>A component that follows the button going down on it and coming up again.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>The press is over: released anywhere, taken over by another node's drag, or abandoned.</summary>
    void OnRelease();
}
