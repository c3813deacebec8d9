namespace Carrom.Engine.Scene;

/// <summary>A component that acts once a frame, after the updates, timers and tweens.</summary>
public interface ILateUpdate
{
    void LateUpdate();
}
