using System.Collections.Concurrent;

namespace Carrom.Engine.Loop;

/// <summary>Runs slow work off the main thread and brings the results back to it.</summary>
public sealed class BackgroundWork(Log log, bool runInline)
{
    private readonly ConcurrentQueue<Action> _reports = new();

    /// <summary>Starts <paramref name="work"/>; exactly one of the callbacks follows, never from within this call.</summary>
    public void Run<T>(Func<T> work, Action<T> succeeded, Action<Exception> failed)
    {
        if (runInline)
        {
            Work();
        }
        else
        {
            Task.Run(Work);
        }

        void Work()
        {
            try
            {
                var result = work();
                Post(() => succeeded(result));
            }
            catch (Exception exception)
            {
                Post(() => failed(exception));
            }
        }
    }

    /// <summary>Hands a callback to the main thread. Any thread may call this.</summary>
    public void Post(Action report) => _reports.Enqueue(report);

    /// <summary>Runs the callbacks that have come in, and those that come in meanwhile.</summary>
    /// <returns>Whether there was any.</returns>
    public bool Deliver()
    {
        var delivered = false;
        while (_reports.TryDequeue(out var report))
        {
            log.Guard(report);
            delivered = true;
        }

        return delivered;
    }
}
