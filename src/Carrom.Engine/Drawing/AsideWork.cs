using System.Collections.Concurrent;
using Carrom.Engine.Loop;

namespace Carrom.Engine.Drawing;

/// <summary>
/// The one rule for the drawing's work on other threads, which the copies, the texts and the shared rows all follow.
/// </summary>
/// <remarks>
/// A job owns what it draws from, or draws from what nobody disposes. One that has not begun when it is wanted, or when
/// it is given up, never runs: nobody waits behind the other threads' work, and nothing let go meanwhile is touched. One
/// under way is waited for when wanted, for its rest is shorter than making it anew; given up, it lets go of what it
/// made at its own end. A fault on another thread is logged once, by the main thread at the end of a frame, and what
/// failed is made on the thread that wanted it.
/// </remarks>
internal sealed class AsideWork(TaskScheduler jobs)
{
    private readonly ConcurrentQueue<Exception> _faults = new();
    private int _unfinished;

    /// <summary>The jobs begun that have neither ended nor been passed over before they began.</summary>
    public int Unfinished => Volatile.Read(ref _unfinished);

    /// <summary>Starts making something for a frame to come.</summary>
    /// <param name="make">Draws only from what it owns, or from what nobody disposes.</param>
    /// <param name="letGo">Disposes what was made, if nobody takes it.</param>
    public AsideJob<T> Begin<T>(Func<T> make, Action<T> letGo)
        where T : class
    {
        Interlocked.Increment(ref _unfinished);
        return new(this, make, letGo, jobs);
    }

    /// <summary>A job has ended, or will never run. Each says so once.</summary>
    internal void Finished() => Interlocked.Decrement(ref _unfinished);

    /// <summary>Keeps a fault for the log. Any thread may call this.</summary>
    public void Note(Exception fault) => _faults.Enqueue(fault);

    /// <summary>Logs the faults noted since the last time.</summary>
    public void LogFaults(Log log)
    {
        while (_faults.TryDequeue(out var fault))
        {
            log.Exception(fault);
        }
    }
}
