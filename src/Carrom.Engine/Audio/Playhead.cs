namespace Carrom.Engine.Audio;

/// <summary>One of the mixer's reusable places for a playing clip, touched only under the mixer's lock.</summary>
internal sealed class Playhead(Lock gate)
{
    // From full volume to silence in 10 ms: heard as at once, yet with no click.
    private const float RampPerFrame = 100f / Mixer.SampleRate;

    private int _position;
    private float _gain;
    private bool _stopping;

    public Lock Gate => gate;

    /// <summary>Null while the playhead is free.</summary>
    public SoundClip? Clip { get; private set; }

    /// <summary>Tells this use of the playhead from earlier ones, whose handles may still be about.</summary>
    public int Generation { get; private set; }

    public bool Loops { get; private set; }

    public float Volume { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; }

    public bool IsPlaying => Clip is not null && !_stopping;

    public bool HasBegun { get; private set; }

    /// <summary>How much would go unheard if it were cut short.</summary>
    public float Worth => Loops ? float.MaxValue : Volume * (Clip!.FrameCount - _position);

    public void Start(SoundClip clip, float volume, bool loop, int delayFrames)
    {
        Generation++;
        (Clip, Volume, Loops) = (clip, volume, loop);
        (_position, _gain) = (-delayFrames, 0);
        HasBegun = _stopping = false;
    }

    public void Stop()
    {
        _stopping = true;
        FreeIfFadedOut();
    }

    public void AddTo(Span<Vector2> output, bool allPaused)
    {
        if (Clip is not { } clip)
        {
            return;
        }

        var held = allPaused || _stopping;
        var target = held ? 0 : Volume;
        if (!HasBegun && !held)
        {
            // A ramp would blunt a knock's attack, but a loop begins in mid-wave and needs one.
            (_gain, HasBegun) = (Loops ? 0 : target, true);
        }

        var samples = clip.RequestSamples();
        foreach (ref var frame in output)
        {
            if (Clip is null || (held && _gain == 0) || _position * clip.Channels >= samples.Length)
            {
                break;
            }

            _gain = Math.Clamp(target, _gain - RampPerFrame, _gain + RampPerFrame);
            if (_position >= 0)
            {
                var left = _position * clip.Channels;
                frame += new Vector2(samples[left], samples[left + clip.Channels - 1]) * (_gain / SoundClip.FullScale);
            }

            Advance(clip, 1);
        }

        FreeIfFadedOut();
    }

    public void Skip(long frames, bool allPaused)
    {
        _gain = 0;
        FreeIfFadedOut();
        if (Clip is { } clip && !allPaused)
        {
            HasBegun = true;
            Advance(clip, frames);
        }
    }

    private void Advance(SoundClip clip, long frames)
    {
        var next = _position + frames;
        if (next < clip.FrameCount)
        {
            _position = (int)next;
        }
        else if (Loops)
        {
            _position = (int)(next % clip.FrameCount);
        }
        else
        {
            Clip = null;
        }
    }

    private void FreeIfFadedOut()
    {
        if (_stopping && _gain == 0)
        {
            Clip = null;
        }
    }
}
