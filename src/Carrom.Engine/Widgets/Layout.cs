using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Widgets;

/// <summary>Places the shown children of its node by their unscaled sizes, so that a child's pulse moves no other.</summary>
public abstract class Layout : Component, ILayout, ICopyable
{
    private readonly List<Node> _members = [];

    public Edges Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Makes the node as wide as its children and its padding.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>The least width that <see cref="FitsWidth"/> leaves it.</summary>
    public float MinWidth { get; set; }

    /// <summary>Makes the node as high as its children and its padding.</summary>
    public bool FitsHeight { get; set; }

    public void Measure()
    {
        if (FitsWidth || FitsHeight)
        {
            var needed = SizeOf(Members()) + Padding.Total;
            var size = new Vector2(FitsWidth ? MathF.Max(needed.X, MinWidth) : Node.Size.X, FitsHeight ? needed.Y : Node.Size.Y);
            Resize(Node, size);
        }
    }

    public void Arrange()
    {
        var rect = Node.Rect;
        var lowerLeft = rect.Min + new Vector2(Padding.Left, Padding.Bottom);
        var room = new Box(lowerLeft, rect.Max - new Vector2(Padding.Right, Padding.Top));
        Arrange(Members(), room);
    }

    public Component Copy()
    {
        var copy = CopyOwnSettings();
        (copy.Padding, copy.Alignment, copy.FitsWidth, copy.FitsHeight) = (Padding, Alignment, FitsWidth, FitsHeight);
        copy.MinWidth = MinWidth;
        return copy;
    }

    /// <summary>A stretched node does not give back exactly the size it was given, which must not count as a change.</summary>
    private protected static void Resize(Node node, Vector2 size)
    {
        if (Vector2.DistanceSquared(node.Size, size) > 1e-6f)
        {
            node.Size = size;
        }
    }

    private protected static void PutAt(Node child, Vector2 lowerLeft) =>
        child.LocalPosition = lowerLeft + (child.Pivot * child.Size);

    /// <summary>Where something of a size lies in a room.</summary>
    private protected Box Aligned(Vector2 size, Box room)
    {
        var corner = room.Min + ((room.Size - size) * Alignment);
        return new Box(corner, corner + size);
    }

    private protected abstract Vector2 SizeOf(List<Node> members);

    private protected abstract void Arrange(List<Node> members, Box room);

    private protected abstract Layout CopyOwnSettings();

    private List<Node> Members()
    {
        _members.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true } child && child.TryGet<LayoutItem>() is not { IsOutside: true })
            {
                _members.Add(child);
            }
        }

        return _members;
    }
}
