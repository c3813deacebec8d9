namespace Carrom.Engine.Scene;

/// <summary>A component that sizes or places nodes, once a frame, just before they are drawn.</summary>
public interface ILayout
{
    /// <summary>Sizes its own node from what it holds. Children come before their parents.</summary>
    void Measure();

    /// <summary>Places its node's children. Parents come before their children.</summary>
    void Arrange();
}
