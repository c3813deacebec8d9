namespace Carrom.Engine.Scene;

/// <summary>A component that acts in every fixed step, before the bodies move.</summary>
public interface IFixedStep
{
    void FixedStep();
}
