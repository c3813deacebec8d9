namespace Carrom.Engine.Scene;

/// <summary>A component that can be cloned with its node.</summary>
public interface ICopyable
{
    /// <summary>A new component with the same settings, on no node.</summary>
    Component Copy();

    /// <summary>Called on the copy once its tree is whole, to swap the nodes that it refers to for their twins.</summary>
    void Rewire(Func<Node?, Node?> twinOf)
    {
    }
}
