using Carrom.Engine.Scene;

namespace Carrom.Engine.Loop;

/// <summary>The running activities of one kind, advanced in the order they were started.</summary>
public sealed class Schedule<T>(FrameClock clock, Log log)
    where T : Activity
{
    private readonly FrameClock _clock = clock;

    internal Roster<T> Running { get; } = new(log);

    public TActivity Start<TActivity>(TActivity activity)
        where TActivity : T
    {
        activity.StartFrame = _clock.Frame;
        Running.Add(activity);
        return activity;
    }

    /// <summary>Cancels what a node and everything below it have started.</summary>
    public void CancelWithin(Node node) => Running.ForEach(node, static (activity, top) =>
    {
        if (activity.Owner.IsWithin(top))
        {
            activity.Cancel();
        }
    });

    internal void Advance() => Running.ForEach(this, static (activity, schedule) =>
    {
        if (!activity.IsAlive)
        {
            schedule.Running.Remove(activity);
        }
        else if (activity.StartFrame != schedule._clock.Frame)
        {
            activity.Advance(schedule._clock);
        }
    });
}
