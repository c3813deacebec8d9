using Carrom.Engine.Drawing;

namespace Carrom.Engine.Scene;

// Where a node is. The y axis points up and angles run anticlockwise, on the table and on the canvas alike.
// By default a node is anchored to, and pivots on, the centre, so Position is simply its place in its parent.
public sealed partial class Node
{
    private Vector2 _position;
    private Vector2 _scale = Vector2.One;
    private float _rotation;
    private Box _anchors = new(Anchor.Center, Anchor.Center);
    private Vector2 _pivot = Anchor.Center;
    private Vector2 _ownSize;

    private bool _transformIsStale = true;
    private Vector2 _size;
    private Matrix3x2 _toWorld;

    /// <summary>From the anchor point in the parent's rectangle to this node's pivot.</summary>
    public Vector2 Position
    {
        get => _position;
        set => Change(ref _position, value);
    }

    public Vector2 Scale
    {
        get => _scale;
        set => Change(ref _scale, value);
    }

    /// <summary>In degrees.</summary>
    public float Rotation
    {
        get => _rotation;
        set => Change(ref _rotation, value);
    }

    /// <summary>What this one follows of the parent's rectangle, as fractions: a point, or a span to stretch with.</summary>
    public Box Anchors
    {
        get => _anchors;
        set => Change(ref _anchors, value);
    }

    /// <summary>The point of its own rectangle that the node is placed by, turns and scales around, as fractions.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The size of the rectangle before scaling.</summary>
    public Vector2 Size
    {
        get
        {
            UpdateTransform();
            return _size;
        }

        set => Change(ref _ownSize, value - AnchorSpan.Size);
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Box Rect => new(-_pivot * Size, (Vector2.One - _pivot) * Size);

    /// <summary>The pivot in the parent's space, whatever the anchors.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorSpan.PointAt(_pivot) + _position;
        set => Position = value - AnchorSpan.PointAt(_pivot);
    }

    public Vector2 WorldPosition
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    /// <summary>How much the node is stretched by itself and its ancestors together.</summary>
    public Vector2 WorldScale => _scale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>The direction of the node's y axis in its parent's space. A zero vector leaves it as it is.</summary>
    public Vector2 Up
    {
        get => Vector2.TransformNormal(Vector2.UnitY, Matrix3x2.CreateRotation(float.DegreesToRadians(_rotation)));
        set => Rotation = value == Vector2.Zero ? _rotation : float.RadiansToDegrees(MathF.Atan2(-value.X, value.Y));
    }

    public Matrix3x2 ToWorld
    {
        get
        {
            UpdateTransform();
            return _toWorld;
        }
    }

    private Box AnchorSpan
    {
        get
        {
            var parent = Parent?.Rect ?? default;
            return new Box(parent.PointAt(_anchors.Min), parent.PointAt(_anchors.Max));
        }
    }

    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, ToWorld);

    /// <summary>A node that is scaled to nothing has only its origin to offer.</summary>
    public Vector2 WorldToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToWorld, out var toLocal) ? Vector2.Transform(point, toLocal) : Vector2.Zero;

    /// <summary>Puts the node's own <paramref name="anchor"/> point at that of its parent, moved by an offset.</summary>
    public void Dock(Vector2 anchor, Vector2 offset = default)
    {
        Anchors = new Box(anchor, anchor);
        Pivot = anchor;
        Position = offset;
    }

    /// <summary>Makes the rectangle follow its parent's, less a margin.</summary>
    public void Stretch(Edges margin = default)
    {
        Anchors = new Box(Vector2.Zero, Vector2.One);
        Change(ref _ownSize, -margin.Total);
        Position = new Vector2(margin.Left, margin.Bottom) - (_pivot * margin.Total);
    }

    private void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            InvalidateTransform();
        }
    }

    /// <summary>A node is only ever fresh under a fresh parent, so the walk can stop at a stale one.</summary>
    private void InvalidateTransform()
    {
        if (_transformIsStale)
        {
            return;
        }

        _transformIsStale = true;
        foreach (var child in _children)
        {
            child.InvalidateTransform();
        }
    }

    private void UpdateTransform()
    {
        if (!_transformIsStale)
        {
            return;
        }

        var span = AnchorSpan;
        var local = Matrix3x2.CreateScale(_scale);
        if (_rotation != 0)
        {
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(_rotation));
        }

        local.Translation = span.PointAt(_pivot) + _position;
        _toWorld = Parent is null ? local : local * Parent.ToWorld;
        _size = span.Size + _ownSize;
        _transformIsStale = false;
    }

    private void CopyTransform(Node source) =>
        (_position, _scale, _rotation, _anchors, _pivot, _ownSize) =
        (source._position, source._scale, source._rotation, source._anchors, source._pivot, source._ownSize);
}
