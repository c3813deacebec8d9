using System.Collections.Concurrent;

namespace Carrom.Engine.Loop;

/// <summary>Runs slow work off the main thread and brings the results back to it.</summary>
public sealed class BackgroundWork(Log log, bool runInline)
{
    private readonly ConcurrentQueue<Action> _reports = new();
    private int _exchanges;

    /// <summary>Whether an exchange with the outside has yet to report back.</summary>
    public bool IsExchanging => _exchanges > 0;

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

    /// <summary>The same for work that waits on another machine, and so never runs inline.</summary>
    public void Exchange<T>(Func<Task<T>> exchange, Action<T> succeeded, Action<Exception> failed)
    {
        _exchanges++;
        Task.Run(async () =>
        {
            try
            {
                var result = await exchange();
                Post(() => End(succeeded, result));
            }
            catch (Exception exception)
            {
                Post(() => End(failed, exception));
            }
        });

        void End<TOutcome>(Action<TOutcome> report, TOutcome outcome)
        {
            _exchanges--;
            report(outcome);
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
