namespace Carrom.Engine.Animation;

/// <summary>A named animation of nodes below a <see cref="ClipPlayer"/>, by child path; "" is the player's node.</summary>
/// <example>
/// <code>
/// new Clip("open")
///     .Scale("Body", (0, 1), (0.2f, 1.1f, 0.8f), (0.5f, 1, Ease.OutBack))
///     .Rotate("Body/Lid", (0.2f, 0), (0.4f, 70, Ease.OutQuad))
///     .Show("Glow", from: 0.3f)
///     .Event("burst", at: 0.3f);
/// </code>
/// </example>
public sealed class Clip(string name)
{
    public string Name { get; } = name;

    /// <summary>Up to the last keyframe or event, unless <see cref="Lasting"/> made it longer.</summary>
    public float Duration { get; private set; }

    internal List<Channel> Channels { get; } = [];

    internal List<(float Time, string Name)> Events { get; } = [];

    /// <summary>Keys the offset from the set-up position.</summary>
    public Clip Move(string path, params Keyframe[] keys) =>
        Add(path, keys, static (pose, offset) => pose.Node.Position = pose.Position + (offset ?? Vector2.Zero));

    /// <summary>Keys the factor on the set-up scale.</summary>
    public Clip Scale(string path, params Keyframe[] keys) =>
        Add(path, keys, static (pose, factor) => pose.Node.Scale = pose.Scale * (factor ?? Vector2.One));

    /// <summary>Keys the degrees added to the set-up rotation.</summary>
    public Clip Rotate(string path, params Keyframe[] keys) =>
        Add(path, keys, static (pose, degrees) => pose.Node.Rotation = pose.Rotation + (degrees?.X ?? 0));

    /// <summary>Keys the group's alpha itself.</summary>
    public Clip Fade(string path, params Keyframe[] keys) =>
        Add(path, keys, static (pose, alpha) => pose.Node.Alpha = alpha?.X ?? pose.Alpha);

    /// <summary>Makes a node active for one span of the clip, and inactive before and after it.</summary>
    public Clip Show(string path, float from = 0, float? until = null) => Add(
        path,
        until is { } end ? [(from, 0), (from, 1), (end, 1), (end, 0)] : [(from, 0), (from, 1)],
        static (pose, shown) => pose.Node.Active = shown is { } value ? value.X > 0 : pose.Active);

    /// <summary>Has the player raise <see cref="ClipPlayer.EventReached"/> with a name.</summary>
    public Clip Event(string name, float at)
    {
        Events.Insert(Events.FindLastIndex(other => other.Time <= at) + 1, (at, name));
        return Lasting(at);
    }

    /// <summary>Holds the last pose up to a time, as for a rest between loops.</summary>
    public Clip Lasting(float seconds)
    {
        Duration = MathF.Max(Duration, seconds);
        return this;
    }

    private Clip Add(string path, Keyframe[] keys, Action<Pose, Vector2?> apply)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        Channels.Add(new Channel(path, [.. keys.OrderBy(key => key.Time)], apply));
        return Lasting(keys.Max(key => key.Time));
    }
}
