using Carrom.Engine.Scene;

namespace Carrom.Engine.Loop;

/// <summary>Starts timers and routines on the node that owns them.</summary>
public static class Scheduling
{
    public static Alarm After(this Node owner, float seconds, Action ring) =>
        owner.World.Alarms.Start(new Alarm(owner, seconds, interval: null, ring));

    /// <summary>Rings at an interval, at most once a frame; the first time after one interval unless told otherwise.</summary>
    public static Alarm Every(this Node owner, float seconds, Action ring, float? firstAfter = null) =>
        owner.World.Alarms.Start(new Alarm(owner, firstAfter ?? seconds, seconds, ring));

    /// <summary>Runs a routine up to its first wait at once. On a hidden owner it does not start.</summary>
    public static Routine Run(this Node owner, IEnumerator<Wait> steps)
    {
        var routine = owner.World.Routines.Start(new Routine(owner, steps));
        routine.Resume();
        return routine;
    }

    /// <summary>Cancels the routines of a node and of everything below it.</summary>
    public static void CancelRoutines(this Node owner) => owner.World.Routines.CancelWithin(owner);

    /// <summary>Cancels the timers, tweens and routines of a node and of everything below it.</summary>
    public static void CancelActivities(this Node owner)
    {
        owner.World.Alarms.CancelWithin(owner);
        owner.World.Tweens.CancelWithin(owner);
        owner.CancelRoutines();
    }
}
