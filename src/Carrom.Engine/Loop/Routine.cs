/*
 * Runs an iterator in pieces, each ending at a yielded Wait. Advance counts timed waits down,
 * while FinishStep and FinishFrame resume the two kinds it skips. All go through Resume, which
 * cancels the routine when Guard returns false.
 */
using Carrom.Engine.Scene;

namespace Carrom.Engine.Loop;

/// <summary>An iterator that runs a piece at a time. It ends as soon as its owner is hidden, even for a moment.</summary>
public sealed class Routine : Activity
{
    private readonly IEnumerator<Wait> _steps;
    /// <summary>
    /// The owner's Showing at construction; any other value later means the routine no longer has
    /// its owner.
    /// </summary>
    private readonly int _ownerShowing;
    private Wait _wait;

    internal Routine(Node owner, IEnumerator<Wait> steps)
        : base(owner)
    {
        _steps = steps;
        _ownerShowing = owner.Showing;
    }

    protected override bool HasOwner => Owner.IsLive && Owner.Showing == _ownerShowing;

    internal void FinishFrame()
    {
        if (_wait.IsEndOfFrame)
        {
            Resume();
        }
    }

    internal void FinishStep()
    {
        if (_wait.IsFixedStep)
        {
            Resume();
        }
    }

    internal void Resume()
    {
        if (IsAlive && !Owner.World.Log.Guard(this, static routine => routine.Step()))
        {
            Cancel();
        }
    }

    protected internal override void Advance(FrameClock clock)
    {
        if (_wait.IsEndOfFrame || _wait.IsFixedStep)
        {
            return;
        }

        // NextFrame has Remaining 0, so its first countdown resumes it. Overshoot is dropped,
        // since Step replaces the whole wait.
        _wait = _wait with { Remaining = _wait.Remaining - (_wait.IsRealTime ? clock.RealDelta : clock.Delta) };
        if (_wait.Remaining <= Alarm.Tolerance)
        {
            Resume();
        }
    }

    private void Step()
    {
        if (_steps.MoveNext())
        {
            _wait = _steps.Current;
        }
        else
        {
            Cancel();
        }
    }
}
