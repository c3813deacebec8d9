using NVorbis;

namespace Carrom.Engine.Audio;

/// <summary>A mono or stereo recording, held as 16-bit samples, that any number of voices can play at once.</summary>
/// <remarks>
/// A long clip is decoded in the background from the moment it is first mixed, far faster than it plays. So music neither
/// holds up the start nor costs anything on a silent host, and unlike a stream it makes no garbage while it loops.
/// </remarks>
public sealed class SoundClip
{
    internal const float FullScale = short.MaxValue;

    private const int LongClipFrames = 10 * Mixer.SampleRate;
    private const int ChunkLength = 4096;

    private short[] _samples = [];
    private int _decodedLength;
    private Action? _startDecoding;

    private SoundClip(int channels, int frameCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, Mixer.Channels);
        Channels = channels;
        FrameCount = frameCount;
    }

    public int Channels { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int FrameCount { get; }

    /// <summary>Reads an Ogg Vorbis file, on any thread.</summary>
    /// <exception cref="InvalidDataException">It is not mono or stereo Ogg Vorbis at the mixer's rate.</exception>
    public static SoundClip Decode(byte[] ogg)
    {
        var reader = Open(ogg);
        var clip = new SoundClip(reader.Channels, (int)reader.TotalSamples);
        if (clip.FrameCount > LongClipFrames)
        {
            clip._startDecoding = new Task(() => clip.ReadAll(reader), TaskCreationOptions.LongRunning).Start;
        }
        else
        {
            clip.ReadAll(reader);
        }

        return clip;
    }

    /// <summary>Makes a clip of interleaved samples between -1 and 1.</summary>
    public static SoundClip FromSamples(ReadOnlySpan<float> samples, int channels = 1)
    {
        var clip = new SoundClip(channels, samples.Length / channels) { _samples = new short[samples.Length] };
        clip.Append(samples);
        return clip;
    }

    /// <summary>The interleaved samples that are decoded so far.</summary>
    internal ReadOnlySpan<short> RequestSamples()
    {
        Interlocked.Exchange(ref _startDecoding, null)?.Invoke();
        var length = Volatile.Read(ref _decodedLength);
        return _samples.AsSpan(0, length);
    }

    private static VorbisReader Open(byte[] ogg)
    {
        VorbisReader reader;
        try
        {
            reader = new VorbisReader(new MemoryStream(ogg, writable: false)) { ClipSamples = false };
        }
        catch (ArgumentException fault)
        {
            throw new InvalidDataException("The sound is not an Ogg Vorbis file.", fault);
        }

        return reader is { SampleRate: Mixer.SampleRate, Channels: <= Mixer.Channels }
            ? reader
            : throw new InvalidDataException($"The sound is not mono or stereo at {Mixer.SampleRate} Hz.");
    }

    private void ReadAll(VorbisReader reader)
    {
        _samples = new short[FrameCount * Channels];
        try
        {
            Span<float> chunk = stackalloc float[ChunkLength];
            while (_decodedLength < _samples.Length && reader.ReadSamples(chunk) is > 0 and var count)
            {
                Append(chunk[..Math.Min(count, _samples.Length - _decodedLength)]);
            }
        }
        finally
        {
            // The rest of a damaged file is silence, so that no voice waits for it.
            Volatile.Write(ref _decodedLength, _samples.Length);
            reader.Dispose();
        }
    }

    private void Append(ReadOnlySpan<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            _samples[_decodedLength + i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * FullScale);
        }

        Volatile.Write(ref _decodedLength, _decodedLength + samples.Length);
    }
}
