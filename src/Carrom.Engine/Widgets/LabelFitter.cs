using Carrom.Engine.Scene;

namespace Carrom.Engine.Widgets;

/// <summary>Keeps its node as large as the label on it needs; a label that wraps keeps its width and grows in height.</summary>
public sealed class LabelFitter : Component, ILayout, ICopyable
{
    /// <summary>The width at which the node stops growing, and the label has to shrink.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public void Measure()
    {
        var label = Node.Get<Label>();
        var size = label.PreferredSize;
        Node.Size = size with { X = label.Wrap ? Node.Size.X : MathF.Min(size.X, MaxWidth) };
    }

    public void Arrange()
    {
    }

    public Component Copy() => new LabelFitter { MaxWidth = MaxWidth };
}
