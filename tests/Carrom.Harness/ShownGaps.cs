namespace Carrom.Harness;

/// <summary>Works out, from what frames took and whether they drew, when a 60 Hz display shows each new picture.</summary>
/// <remarks>
/// A frame is due at the tick after the one that the frame before began in, and begins then or when that frame ends,
/// whichever is later: a late frame is not made up for with a burst of early ones. Its picture is shown at the first tick
/// at or after its end, unless a later picture is ready by that tick too. An undrawn frame shows the picture before again.
/// </remarks>
public static class ShownGaps
{
    public const double TickMilliseconds = 1000.0 / 60;

    /// <summary>What a frame ending exactly on a tick may be off by in floating point, and still be on time.</summary>
    private const double Slack = 1e-9;

    /// <summary>For each frame, how long the picture before it had been up when its own was shown; null where none is.</summary>
    /// <param name="frames">Each frame's time from the end of the one before, and whether it drew a picture.</param>
    /// <remarks>The first frame is due at tick zero, when the picture before it goes up.</remarks>
    public static double?[] Of(IReadOnlyList<(double Milliseconds, bool IsDrawn)> frames)
    {
        var gaps = new double?[frames.Count];
        long lastShown = 0;
        int? waiting = null;
        long waitingTick = 0;
        var due = 0.0;
        var end = 0.0;
        for (var i = 0; i < frames.Count; i++)
        {
            var begin = Math.Max(due, end);
            end = begin + frames[i].Milliseconds;
            due = (Math.Floor((begin / TickMilliseconds) + Slack) + 1) * TickMilliseconds;
            if (!frames[i].IsDrawn)
            {
                continue;
            }

            var shownTick = (long)Math.Ceiling((end / TickMilliseconds) - Slack);
            if (waiting is { } earlier && waitingTick < shownTick)
            {
                gaps[earlier] = (waitingTick - lastShown) * TickMilliseconds;
                lastShown = waitingTick;
            }

            // Of two pictures ready by the same tick only the later is seen.
            (waiting, waitingTick) = (i, shownTick);
        }

        if (waiting is { } last)
        {
            gaps[last] = (waitingTick - lastShown) * TickMilliseconds;
        }

        return gaps;
    }
}
