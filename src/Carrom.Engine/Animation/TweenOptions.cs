using Carrom.Engine.Scene;

namespace Carrom.Engine.Animation;

/// <summary>The fluent settings of a tween or a sequence, given right after it is started.</summary>
public static class TweenOptions
{
    public static T Eased<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits once, before the first loop.</summary>
    public static T Delayed<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = Math.Max(seconds, 0);
        return tween;
    }

    /// <summary>Plays so many times in all; there and back again is two.</summary>
    public static T Looped<T>(this T tween, int times, LoopMode mode = LoopMode.Restart)
        where T : Tween
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(times);
        (tween.Loops, tween.LoopMode) = (times, mode);
        return tween;
    }

    public static T Forever<T>(this T tween, LoopMode mode = LoopMode.Restart)
        where T : Tween => tween.Looped(Tween.Endless, mode);

    /// <summary>Counts real seconds, so that it also plays while the game is paused.</summary>
    public static T InRealTime<T>(this T tween)
        where T : Tween
    {
        tween.UsesRealTime = true;
        return tween;
    }

    /// <summary>Makes it one of another node's activities, to be cancelled with those.</summary>
    public static T OwnedBy<T>(this T tween, Node owner)
        where T : Tween
    {
        tween.Owner = owner;
        return tween;
    }

    /// <summary>Calls back after every change, the last one included.</summary>
    public static T OnUpdate<T>(this T tween, Action updated)
        where T : Tween
    {
        tween.Updated += updated;
        return tween;
    }

    /// <summary>Calls back after the last loop, and never for a cancelled tween.</summary>
    public static T OnComplete<T>(this T tween, Action completed)
        where T : Tween
    {
        tween.Completed += completed;
        return tween;
    }
}
