using Carrom.Engine.Scene;

namespace Carrom.Engine.Loop;

/// <summary>A timer that rings once or at an interval. It runs on while its owner is merely hidden.</summary>
public sealed class Alarm : Activity
{
    /// <summary>Sixty frames of a sixtieth must make a second, however they round.</summary>
    internal const double Tolerance = 1e-5;

    private readonly Action _ring;
    private readonly float? _interval;
    private double _remaining;

    internal Alarm(Node owner, float delay, float? interval, Action ring)
        : base(owner)
    {
        _remaining = delay;
        _interval = interval;
        _ring = ring;
    }

    /// <summary>Counts real seconds, so that it also rings while the game is paused.</summary>
    public bool UsesRealTime { get; set; }

    protected internal override void Advance(FrameClock clock)
    {
        _remaining -= UsesRealTime ? clock.RealDelta : clock.Delta;
        if (_remaining > Tolerance)
        {
            return;
        }

        if (_interval is { } interval)
        {
            _remaining = Math.Max(_remaining + interval, 0);
        }
        else
        {
            Cancel();
        }

        _ring();
    }
}
