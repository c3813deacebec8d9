namespace Carrom.Engine.Scene;

/// <summary>An upright rectangle, given by its least and its greatest corner.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Box Around(Vector2 center, Vector2 size) => new(center - (size / 2), center + (size / 2));

    /// <summary>Whether a point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The point at a fraction of the width and of the height.</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + (Size * fraction);

    /// <summary>The smallest box that holds this one after a transformation.</summary>
    public Box Transform(in Matrix3x2 matrix)
    {
        var size = Size;
        return Around(
            Vector2.Transform(Center, matrix),
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * size.X)
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * size.Y));
    }
}
