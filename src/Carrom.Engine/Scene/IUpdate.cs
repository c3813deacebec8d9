namespace Carrom.Engine.Scene;

/// <summary>A component that acts once a frame.</summary>
public interface IUpdate
{
    /// <param name="delta">The game time of this frame, in seconds.</param>
    void Update(float delta);
}
