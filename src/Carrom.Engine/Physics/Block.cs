using Carrom.Engine.Scene;

namespace Carrom.Engine.Physics;

/// <summary>An upright rectangle that no impact can move.</summary>
public sealed class Block : Shape
{
    private Box _bounds;

    public Box Bounds
    {
        get => _bounds;
        set
        {
            Change(ref _bounds, value);
            HalfSize = ((Double2)value.Max - value.Min) * 0.5;
            Center = value.Min + HalfSize;
        }
    }

    internal Double2 Center { get; private set; }

    internal Double2 HalfSize { get; private set; }

    /// <summary>How far a point is from the outline (negative inside), and the outward direction there.</summary>
    internal (double Distance, Double2 Normal) Locate(Double2 point)
    {
        var offset = point - Center;
        var beyond = new Double2(Math.Abs(offset.X), Math.Abs(offset.Y)) - HalfSize;
        if (beyond is { X: > 0, Y: > 0 })
        {
            var fromCorner = new Double2(Math.CopySign(beyond.X, offset.X), Math.CopySign(beyond.Y, offset.Y));
            return (fromCorner.Length, fromCorner / fromCorner.Length);
        }

        return beyond.X > beyond.Y
            ? (beyond.X, new Double2(Math.CopySign(1, offset.X), 0))
            : (beyond.Y, new Double2(0, Math.CopySign(1, offset.Y)));
    }
}
