namespace Carrom.Engine.Scene;

/// <summary>A component that can be cloned with its node.</summary>
public interface ICopyable
{
    /// <summary>A new component with the same settings, on no node.</summary>
    Component Copy();
}
