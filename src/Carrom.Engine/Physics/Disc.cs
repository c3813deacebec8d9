namespace Carrom.Engine.Physics;

/// <summary>A round body that slides without spin.</summary>
public sealed class Disc : Shape
{
    internal Double2 ExactPosition;
    internal Double2 ExactVelocity;

    /// <summary>The centre. Setting it teleports the disc.</summary>
    public Vector2 Position
    {
        get => (Vector2)ExactPosition;
        set => Change(ref ExactPosition, value);
    }

    public Vector2 Velocity
    {
        get => (Vector2)ExactVelocity;
        set => ExactVelocity = value;
    }

    public float Speed => (float)ExactVelocity.Length;

    public bool IsMoving => !ExactVelocity.IsZero;

    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    public float Mass
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
        }
    } = 1;

    /// <summary>Each step begins with <c>velocity *= 1 - seconds * Drag</c>.</summary>
    public float Drag { get; set; }

    /// <summary>A trigger moves, but touches nothing.</summary>
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Takes over another disc's position and velocity without the rounding of their public forms.</summary>
    public void CopyMotionFrom(Disc other)
    {
        Change(ref ExactPosition, other.ExactPosition);
        ExactVelocity = other.ExactVelocity;
    }
}
