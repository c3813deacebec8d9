using Carrom.Engine.Audio;

namespace Carrom.Modules.Sound;

/// <summary>Sounds that share a volume, a mute switch and a number of voices. Changes reach those that are playing.</summary>
public sealed class SoundGroup
{
    private readonly List<(SoundPlay Sound, Voice Voice)> _playing = [];
    private readonly int _voices;

    internal SoundGroup(string name, int voices) => (Name, _voices) = (name, voices);

    public string Name { get; }

    /// <summary>Muted sounds go on in silence, so music is back as soon as this is off.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            ApplyGain();
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            ApplyGain();
        }
    } = 1;

    private float Gain => Mute ? 0 : Volume;

    internal bool TryPlay(SoundPlay sound, SoundClip clip, Mixer mixer)
    {
        _playing.RemoveAll(static entry => !entry.Voice.IsPlaying);
        if (_playing.Count >= _voices && !MakeRoomFor(sound))
        {
            return false;
        }

        _playing.Add((sound, mixer.Play(clip, sound.Volume * Gain, sound.Loop)));
        return true;
    }

    /// <summary>The voice of a sound; one that has ended if the group does not play it.</summary>
    internal Voice VoiceOf(int serialId) => _playing.Find(entry => entry.Sound.SerialId == serialId).Voice;

    internal void StopAll() => _playing.ForEach(static entry => entry.Voice.Stop());

    private static bool GivesWay(SoundPlay sound, SoundPlay other) =>
        (sound.Priority, sound.SerialId).CompareTo((other.Priority, other.SerialId)) < 0;

    private bool MakeRoomFor(SoundPlay sound)
    {
        var least = 0;
        for (var i = 1; i < _playing.Count; i++)
        {
            least = GivesWay(_playing[i].Sound, _playing[least].Sound) ? i : least;
        }

        if (GivesWay(sound, _playing[least].Sound))
        {
            return false;
        }

        _playing[least].Voice.Stop();
        _playing.RemoveAt(least);
        return true;
    }

    private void ApplyGain()
    {
        foreach (var (sound, voice) in _playing)
        {
            voice.Volume = sound.Volume * Gain;
        }
    }
}
