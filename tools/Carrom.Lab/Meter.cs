using System.Diagnostics;

namespace Carrom.Lab;

/// <summary>Measures what repeated pieces of work cost this thread, in time and in allocation.</summary>
internal sealed class Meter
{
    private long _bytes;

    public Samples Microseconds { get; } = new();

    public double MeanBytes => (double)_bytes / Microseconds.Count;

    public void Measure<T>(T subject, Action<T> work)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        work(subject);
        var ticks = Stopwatch.GetTimestamp() - start;
        _bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;

        // Not through a TimeSpan, which would round down to tenths of a microsecond.
        Microseconds.Add(ticks * 1e6 / Stopwatch.Frequency);
    }
}
