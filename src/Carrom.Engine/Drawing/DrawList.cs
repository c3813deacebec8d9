/*
 * Walks the live tree and flattens its running visuals into placements, each with the matrix, clip
 * and alpha inherited on the way down. Placements stay in tree order while a list of packed keys
 * is sorted, and a key's low bits lead back to its placement. Rebuild has to run after the tree
 * changes, before drawing or hit-testing reads the list.
 */
using System.Diagnostics.CodeAnalysis;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Drawing;

/// <summary>The running visuals from back to front. Drawing and hit-testing share it, so what looks on top is on top.</summary>
internal sealed class DrawList(Node root, Screen screen)
{
    // A sort key is the camera's depth, then the sorting order, then the place in the tree.
    private const int IndexBits = 22;
    /// <summary>
    /// An order spans 32 bits, so 33 keep it from outweighing a step in depth; with 8 bits of depth
    /// and 22 of index, a key takes 63.
    /// </summary>
    private const int OrderBits = 33;

    private readonly List<Placement> _placements = [];
    private readonly List<long> _keys = [];

    /// <summary>Leaves out what other cameras see.</summary>
    public Camera? OnlyCamera { get; init; }

    public int Count => _keys.Count;

    /// <summary>
    /// The mask finds the index in negative keys too, since depth and order add only multiples of
    /// 2^22.
    /// </summary>
    public Placement this[int index] => _placements[(int)(_keys[index] & ((1 << IndexBits) - 1))];

    public void Rebuild()
    {
        _placements.Clear();
        _keys.Clear();
        if (root.IsLive)
        {
            Collect(root, new Group { Alpha = 1, Clip = screen.Window });
        }

        // The index makes keys differ, so even an unstable sort leaves equal depths and orders in
        // tree order, parents before children.
        _keys.Sort();
    }

    /// <summary>The frontmost visual that catches the pointer at a pixel.</summary>
    public Visual? HitTest(Vector2 pixel)
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            if (this[i].Catches(pixel))
            {
                return this[i].Visual;
            }
        }

        return null;
    }

    /// <summary>
    /// The group is a struct passed by value, so a node's changes reach its descendants but not its
    /// siblings.
    /// </summary>
    private void Collect(Node node, Group group)
    {
        if (node.OwnCamera is { } camera)
        {
            group.Camera = camera;
            group.WorldToScreen = camera.ToScreen;
        }

        group.Alpha *= node.Alpha * node.DrawAlpha;
        group.Order += node.Order;
        group.WorldToScreen.Translation += Vector2.TransformNormal(node.DrawOffset, group.WorldToScreen);
        if (node.DrawScale != 1)
        {
            var middle = node.LocalToWorld(node.Rect.Center);
            // Scaling comes before the camera's matrix because the middle is in world units; that
            // point stays put on screen.
            group.WorldToScreen = Matrix3x2.CreateScale(node.DrawScale, middle) * group.WorldToScreen;
        }

        if (node.Clips)
        {
            group.Clip = group.Clip.Intersect(node.Rect.Transform(node.ToWorld * group.WorldToScreen));
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Visual { IsRunning: true } visual && IsSeenBy(group.Camera))
            {
                _keys.Add((((((long)group.Camera.Depth) << OrderBits) + group.Order) << IndexBits) + _placements.Count);
                _placements.Add(Place(visual, group));
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsLive)
            {
                Collect(node.Children[i], group);
            }
        }
    }

    private bool IsSeenBy([NotNullWhen(true)] Camera? camera) => camera is not null && camera == (OnlyCamera ?? camera);

    private Placement Place(Visual visual, in Group group)
    {
        if (!visual.FillsWindow)
        {
            var node = visual.Node;
            return new Placement(visual, node.ToWorld * group.WorldToScreen, node.Rect, group.Clip, group.Alpha);
        }

        var window = screen.Window;
        // Flips y and moves zero to the window's centre: in a window of 800 by 600 from the
        // origin, (0, 300) lands on (400, 0).
        var toScreen = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(window.Center);
        return new Placement(visual, toScreen, Box.Around(Vector2.Zero, window.Size), window, group.Alpha);
    }

    /// <summary>What a node inherits on the way down the tree.</summary>
    private struct Group
    {
        public Camera? Camera;
        public Matrix3x2 WorldToScreen;
        public Box Clip;
        public float Alpha;
        public int Order;
    }
}
