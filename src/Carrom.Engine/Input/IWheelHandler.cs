namespace Carrom.Engine.Input;

/// <summary>A component that scrolls with the wheel.</summary>
public interface IWheelHandler
{
    /// <param name="notches">Positive away from the player, and to the right.</param>
    void OnWheel(Vector2 notches);
}
