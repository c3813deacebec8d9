using Carrom.Engine.Drawing;

namespace Carrom.Engine.Scene;

// What a node passes down to everything that is drawn on it and below it.
public sealed partial class Node
{
    /// <summary>The opacity of the group, multiplied with that of the ancestors.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Added to the parent's sorting order. Higher orders lie on top; equal ones keep the order of the tree.</summary>
    public int Order { get; set; }

    public int SortingOrder => Order + (Parent?.SortingOrder ?? 0);

    /// <summary>Nothing of the group is drawn or hit outside this node's rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>The camera that sees this group. Unless one is set, it is the parent's.</summary>
    public Camera? Camera
    {
        get => OwnCamera ?? Parent?.Camera;
        set => OwnCamera = value;
    }

    /// <summary>Shifts the group in the picture only, in world units: this is how bodies glide between fixed steps.</summary>
    public Vector2 DrawOffset { get; set; }

    /// <summary>Scales the group about its middle on top of its transform, so a widget's feedback never fights a tween.</summary>
    internal float DrawScale { get; set; } = 1;

    /// <summary>Likewise fades the group on top of <see cref="Alpha"/>.</summary>
    internal float DrawAlpha { get; set; } = 1;

    internal Camera? OwnCamera { get; private set; }

    private void CopyAppearance(Node source) =>
        (Alpha, Order, Clips, OwnCamera) = (source.Alpha, source.Order, source.Clips, source.OwnCamera);
}
