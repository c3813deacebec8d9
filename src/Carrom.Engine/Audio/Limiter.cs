namespace Carrom.Engine.Audio;

/// <summary>Turns the mix down just ahead of a peak that would clip, and leaves a quieter mix untouched.</summary>
internal sealed class Limiter
{
    private const int LookAheadFrames = 64;
    private const float Ceiling = 0.95f;

    // 6 dB in 80 ms. What it regains during the look-ahead fits between the ceiling and full scale.
    private const float RecoveryPerFrame = 1.0002f;

    private readonly Vector2[] _delayed = new Vector2[LookAheadFrames];
    private int _cursor;
    private float _gain = 1;
    private float _target = 1;
    private float _fallPerFrame;

    public void Process(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            Follow(MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
            (frame, _delayed[_cursor]) = (_delayed[_cursor] * _gain, frame);
            _cursor = (_cursor + 1) % LookAheadFrames;
        }
    }

    private void Follow(float peak)
    {
        _target = MathF.Min(1, _target * RecoveryPerFrame);
        if (peak * _target > Ceiling)
        {
            _target = Ceiling / peak;
            _fallPerFrame = MathF.Max(_fallPerFrame, (_gain - _target) / LookAheadFrames);
        }

        _gain -= _fallPerFrame;
        if (_gain <= _target)
        {
            (_gain, _fallPerFrame) = (_target, 0);
        }
    }
}
