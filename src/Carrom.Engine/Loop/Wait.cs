namespace Carrom.Engine.Loop;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly record struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>After the drawing of this frame, or of the next when this one is already there.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    /// <summary>After the next fixed step.</summary>
    public static Wait FixedStep => new() { IsFixedStep = true };

    internal bool IsFixedStep { get; private init; }

    internal bool IsEndOfFrame { get; private init; }

    internal bool IsRealTime { get; private init; }

    internal double Remaining { get; init; }

    public static Wait Seconds(float seconds) => new() { Remaining = seconds };

    public static Wait RealSeconds(float seconds) => new() { Remaining = seconds, IsRealTime = true };
}
