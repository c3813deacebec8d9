namespace Carrom.Engine.Loop;

/// <summary>The time of the frame loop in seconds: game time, which can be scaled or stopped, and real time.</summary>
public sealed class FrameClock
{
    /// <summary>The length of one fixed step.</summary>
    public const float Step = 1f / StepsPerSecond;

    /// <summary>The most that one frame makes up for after a stall.</summary>
    public const double LongestFrame = 0.1;

    private const int StepsPerSecond = 120;

    private double _stepsDue;

    /// <summary>Game seconds for each real second; 0 pauses the game.</summary>
    public float Scale { get; set; } = 1;

    public long Frame { get; private set; }

    public double Time { get; private set; }

    public double RealTime { get; private set; }

    /// <summary>The game time that this frame covers.</summary>
    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public float StepFraction => (float)_stepsDue;

    internal void BeginFrame(TimeSpan elapsed)
    {
        var real = Math.Clamp(elapsed.TotalSeconds, 0, LongestFrame);
        var scaled = real * Scale;
        Frame++;
        RealDelta = (float)real;
        Delta = (float)scaled;
        RealTime += real;
        Time += scaled;
        _stepsDue += scaled * StepsPerSecond;
    }

    internal bool TakeStep()
    {
        if (_stepsDue < 1)
        {
            return false;
        }

        _stepsDue--;
        return true;
    }
}
