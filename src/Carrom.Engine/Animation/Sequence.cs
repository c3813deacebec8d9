using Carrom.Engine.Scene;

namespace Carrom.Engine.Animation;

/// <summary>Tweens, waits and calls on one timeline, played as a single tween, by default at an even pace.</summary>
/// <remarks>Give a step its ease, delay and loops before adding it. Its clock is the sequence's.</remarks>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> _steps = [];
    private double _lastStart;
    private double _shown;

    internal Sequence(Node owner)
        : base(owner, duration: 0, Ease.Linear)
    {
    }

    /// <summary>Adds a step that begins when everything before it has ended.</summary>
    public Sequence Then(Tween step)
    {
        _lastStart = Duration;
        return With(step);
    }

    /// <summary>Adds a step that begins together with the one before it.</summary>
    public Sequence With(Tween step)
    {
        step.JoinTo(this);
        _steps.Add((_lastStart, step));
        Duration = Math.Max(Duration, _lastStart + step.TotalTime);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    /// <summary>Adds a call, made whenever the sequence passes this point going forwards.</summary>
    public Sequence Call(Action action) => Then(new Sequence(Owner).OnComplete(action));

    private protected override void Show(float progress)
    {
        var time = Math.Clamp(progress, 0, 1) * Duration;
        var isForwards = time >= _shown;
        _shown = time;

        // Of two steps that change the same value, the one reached later must have the last word.
        for (var i = 0; i < _steps.Count && GoesOn; i++)
        {
            var (start, step) = _steps[isForwards ? i : _steps.Count - 1 - i];
            step.Seek(time - start);
        }
    }

    private protected override void ShowStart()
    {
        _shown = 0;
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            _steps[i].Tween.Rewind();
        }
    }
}
