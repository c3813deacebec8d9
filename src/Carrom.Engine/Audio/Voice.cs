namespace Carrom.Engine.Audio;

/// <summary>A handle on one playing sound, harmless to use after the sound has ended; the default one has ended.</summary>
public readonly record struct Voice
{
    private readonly Playhead? _playhead;
    private readonly int _generation;

    internal Voice(Playhead playhead) => (_playhead, _generation) = (playhead, playhead.Generation);

    /// <summary>True, while the mixer is paused too, until the sound ends, is stopped or gives way to another.</summary>
    public bool IsPlaying => Read(static playhead => playhead.IsPlaying);

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => Read(static playhead => playhead.Volume);
        set => Write(value, static (playhead, volume) => playhead.Volume = volume);
    }

    public void Stop() => Write(true, static (playhead, _) => playhead.Stop());

    // Sounds start on the thread that uses their handles, so the generation cannot change between this and the lock.
    private Playhead? Current => _playhead?.Generation == _generation ? _playhead : null;

    private T Read<T>(Func<Playhead, T> read)
        where T : struct
    {
        if (Current is not { } playhead)
        {
            return default;
        }

        lock (playhead.Gate)
        {
            return read(playhead);
        }
    }

    private void Write<T>(T value, Action<Playhead, T> write)
    {
        if (Current is { } playhead)
        {
            lock (playhead.Gate)
            {
                write(playhead, value);
            }
        }
    }
}
