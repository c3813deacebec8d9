namespace Carrom.Engine.Physics;

/// <summary>Something that a <see cref="DiscSolver"/> lets discs run into.</summary>
public abstract class Shape
{
    /// <summary>Whatever the shape stands for, so that an impact can be traced back to it.</summary>
    public object? Owner { get; init; }

    /// <summary>Whether it has changed, since the last step, in a way that may have left it inside another shape.</summary>
    internal bool IsDisturbed { get; set; }

    private protected void Change<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        IsDisturbed |= !current.Equals(value);
        current = value;
    }
}
