using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Carrom.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Carrom.Desktop;

/// <summary>Feeds the mixer to the sound device. Without a device the game plays on in silence.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    /// <summary>About 12 ms: short enough for a knock to be heard when it is seen.</summary>
    private const int FramesPerBuffer = 512;

    private readonly Mixer _mixer;
    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _handle;

    public Speaker(Mixer mixer)
    {
        _mixer = mixer;
        _handle = new GCHandle<Mixer>(mixer);
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{FramesPerBuffer}");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_handle));
        SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>Lets sounds run their course when no device is asking for them.</summary>
    public void KeepTime(TimeSpan elapsed)
    {
        if (_stream is null)
        {
            _mixer.Skip(elapsed);
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        const int BufferBytes = FramesPerBuffer * Mixer.Channels * sizeof(float);
        var samples = stackalloc float[FramesPerBuffer * Mixer.Channels];
        for (; bytesWanted > 0; bytesWanted -= BufferBytes)
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, FramesPerBuffer * Mixer.Channels));
            SDL_PutAudioStreamData(stream, (nint)samples, BufferBytes);
        }
    }
}
