using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui.Motion;

/// <summary>Shakes its node, a camera or any other, in dying cycles from when it is enabled, and then puts it back.</summary>
public sealed class ShakeCamera : Component, IUpdate
{
    private float _timeInCycle;
    private int _cyclesDone;
    private Vector2 _startPosition;
    private float _startAngle;

    public Vector2 mPositionShake { get; set; }

    /// <summary>In degrees.</summary>
    public float mAngleShake { get; set; }

    public float mCycleTime { get; set; } = 0.2f;

    public int mCycleCount { get; set; } = 6;

    /// <summary>Keeps the amplitude to the end.</summary>
    public bool mFixShake { get; set; }

    /// <summary>Counts real seconds, so that it also shakes while the game is paused.</summary>
    public bool mUnscaleTime { get; set; }

    /// <summary>Swings to both sides; otherwise only towards the amplitude.</summary>
    public bool mBothDir { get; set; } = true;

    /// <summary>Above 0, it is rounded and replaces <see cref="mCycleCount"/> at each start.</summary>
    public float mFCycleCount { get; set; }

    public bool mAutoDisable { get; set; } = true;

    public void Restart()
    {
        if (IsRunning)
        {
            Rewind();
            PutBack();
        }

        Enabled = true;
    }

    public void Update(float delta)
    {
        if (_cyclesDone >= mCycleCount)
        {
            Enabled = !mAutoDisable;
            return;
        }

        _timeInCycle += mUnscaleTime ? World.Clock.RealDelta : delta;
        while (_timeInCycle >= mCycleTime)
        {
            _timeInCycle -= mCycleTime;
            if (++_cyclesDone >= mCycleCount)
            {
                PutBack();
                return;
            }
        }

        var strength = mFixShake ? 1 : (float)(mCycleCount - _cyclesDone) / mCycleCount;
        Swing(strength * float.SinPi(_timeInCycle / mCycleTime * (mBothDir ? 2 : 1)));
    }

    protected override void OnEnabled()
    {
        (_startPosition, _startAngle) = (Node.Position, Node.Rotation);
        Rewind();
    }

    protected override void OnDisabled() => PutBack();

    private void Rewind()
    {
        (_timeInCycle, _cyclesDone) = (0, 0);
        mCycleCount = mFCycleCount > 0 ? (int)MathF.Round(mFCycleCount) : mCycleCount;
    }

    /// <summary>What has no amplitude is left to whoever else moves it.</summary>
    private void Swing(float share)
    {
        if (mPositionShake != Vector2.Zero)
        {
            Node.Position = _startPosition + (mPositionShake * share);
        }

        if (mAngleShake != 0)
        {
            Node.Rotation = _startAngle + (mAngleShake * share);
        }
    }

    private void PutBack() => (Node.Position, Node.Rotation) = (_startPosition, _startAngle);
}
