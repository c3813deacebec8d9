using Carrom.Engine.Loop;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Animation;

/// <summary>A change that is spread over time. It runs on while its owner is merely hidden.</summary>
/// <remarks>
/// <see cref="Tweening"/> starts one and <see cref="TweenOptions"/> shapes it. It takes its start values when it first begins,
/// after its delay or at its turn in a sequence, and returns to those same values for every loop.
/// </remarks>
public abstract class Tween : Activity
{
    internal const int Endless = int.MaxValue;

    private readonly Node _subject;
    private Sequence? _parent;
    private double _time;
    private int _loop;
    private bool _hasBegun;
    private bool _isAtEnd;

    private protected Tween(Node subject, double duration, Ease ease)
        : base(subject) => (_subject, Duration, Ease) = (subject, duration, ease);

    /// <summary>The seconds of one loop.</summary>
    public double Duration { get; private protected set; }

    internal Ease Ease { get; set; }

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopMode LoopMode { get; set; }

    internal bool UsesRealTime { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Completed { get; set; }

    internal double TotalTime => Delay + (Duration * Loops);

    protected override bool HasOwner => base.HasOwner && !_subject.IsDestroyed;

    /// <summary>False once a callback has ended this tween or a sequence around it, which a seek must not outlast.</summary>
    private protected bool GoesOn => IsAlive && (_parent?.GoesOn ?? true);

    private bool IsBackwards => LoopMode == LoopMode.BackAndForth && _loop % 2 == 1;

    /// <summary>Jumps to the end and runs every callback on the way. An endless tween just stops.</summary>
    public void Complete()
    {
        if (Loops == Endless)
        {
            Cancel();
        }

        Seek(TotalTime);
    }

    /// <summary>From now on a sequence moves this tween, and the frame does not.</summary>
    internal void JoinTo(Sequence parent)
    {
        if (Loops == Endless || _parent is not null)
        {
            throw new ArgumentException("A step must have an end, and belong to one sequence only.");
        }

        _parent = parent;
        Owner.World.Tweens.Running.Remove(this);
    }

    /// <summary>Moves to a moment, counted from before the delay, by way of the end of every loop in between.</summary>
    internal void Seek(double time)
    {
        var isAtEnd = time >= TotalTime - Alarm.Tolerance;
        if (time < Delay - Alarm.Tolerance)
        {
            Rewind();
        }
        else if (IsAlive && !(isAtEnd && _isAtEnd))
        {
            _hasBegun = true;
            PlayTo(isAtEnd || Duration <= 0 ? Loops : Math.Max(time - Delay, 0) / Duration, isAtEnd);
        }
    }

    internal void Rewind()
    {
        if (_hasBegun && IsAlive)
        {
            (_hasBegun, _isAtEnd, _loop) = (false, false, 0);
            ShowStart();
            Owner.World.Log.GuardEach(Updated);
        }
    }

    protected internal override void Advance(FrameClock clock)
    {
        var delta = UsesRealTime ? clock.RealDelta : clock.Delta;
        if (delta > 0)
        {
            _time += delta;
            Seek(_time);
        }
    }

    /// <param name="progress">From 0 to 1 within a loop, or a little beyond when the ease overshoots.</param>
    private protected abstract void Show(float progress);

    private protected abstract void ShowStart();

    private void PlayTo(double loopsPlayed, bool isAtEnd)
    {
        var loop = Duration <= 0 ? _loop : (int)Math.Min(loopsPlayed, Loops - 1);
        if (!PassLoopsBefore(loop))
        {
            return;
        }

        ShowShare((float)(loopsPlayed - loop));
        if (!GoesOn)
        {
            return;
        }

        _isAtEnd = isAtEnd;
        Owner.World.Log.GuardEach(Updated);
        if (isAtEnd && GoesOn)
        {
            Finish();
        }
    }

    private bool PassLoopsBefore(int loop)
    {
        while (_loop < loop)
        {
            ShowShare(1);
            if (!GoesOn)
            {
                return false;
            }

            _loop++;
            if (!IsBackwards)
            {
                ShowStart();
            }
        }

        _loop = loop;
        return true;
    }

    private void ShowShare(float share) => Show(Ease.At(IsBackwards ? 1 - share : share));

    private void Finish()
    {
        // A step stays alive for its sequence's next loop.
        if (_parent is null)
        {
            Cancel();
        }

        Owner.World.Log.GuardEach(Completed);
    }
}
