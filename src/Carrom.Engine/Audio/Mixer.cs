using System.Runtime.InteropServices;

namespace Carrom.Engine.Audio;

/// <summary>Sums the sounds that the game's thread starts into the stereo signal that the device's thread asks for.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    /// <summary>Beyond this many sounds, the one with the least left to be heard gives way.</summary>
    public const int MaxVoices = 48;

    private const int RoomForFadingVoices = 16;
    private const int MaxScatterFrames = SampleRate / 50;

    private readonly Lock _gate = new();
    private readonly Limiter _limiter = new();
    private readonly Random _scatter = new(0);
    private readonly Playhead[] _playheads;
    private volatile bool _paused;

    public Mixer() => _playheads = [.. Enumerable.Range(0, MaxVoices + RoomForFadingVoices).Select(_ => new Playhead(_gate))];

    /// <summary>Holds every voice where it is.</summary>
    public bool Paused
    {
        get => _paused;
        set => _paused = value;
    }

    /// <summary>Starts a clip at a volume from 0 to 1. If it finds no room, the voice has already ended.</summary>
    public Voice Play(SoundClip clip, float volume = 1, bool loop = false)
    {
        lock (_gate)
        {
            if (clip.FrameCount == 0 || Array.Find(_playheads, static playhead => playhead.Clip is null) is not { } free)
            {
                return default;
            }

            // Copies that began on the same sample would be heard as one loud knock, not as a clatter.
            free.Start(clip, volume, loop, IsAboutToBegin(clip) ? _scatter.Next(MaxScatterFrames) : 0);
            KeepToMaxVoices();
            return new Voice(free);
        }
    }

    /// <summary>Overwrites the buffer with the next frames, left then right, all within -1 to 1.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(interleavedStereo);
        lock (_gate)
        {
            foreach (var playhead in _playheads)
            {
                playhead.AddTo(frames, _paused);
            }
        }

        _limiter.Process(frames);
    }

    /// <summary>Lets time pass unheard, for a host with no sound device.</summary>
    public void Skip(TimeSpan time)
    {
        var frames = (long)Math.Round(time.TotalSeconds * SampleRate);
        lock (_gate)
        {
            foreach (var playhead in _playheads)
            {
                playhead.Skip(frames, _paused);
            }
        }
    }

    private bool IsAboutToBegin(SoundClip clip)
    {
        foreach (var playhead in _playheads)
        {
            if (playhead.Clip == clip && !playhead.HasBegun)
            {
                return true;
            }
        }

        return false;
    }

    private void KeepToMaxVoices()
    {
        var playing = 0;
        Playhead? least = null;
        foreach (var playhead in _playheads)
        {
            if (playhead.IsPlaying)
            {
                playing++;
                least = least is null || playhead.Worth < least.Worth ? playhead : least;
            }
        }

        if (playing > MaxVoices)
        {
            least?.Stop();
        }
    }
}
