using Carrom.Engine.Audio;
using Carrom.Engine.Loop;
using Carrom.Modules.Resources;

namespace Carrom.Modules.Sound;

/// <summary>Plays sound assets in groups, and stops them by their serial ids.</summary>
public sealed class SoundModule(World world, ResourceModule resources)
{
    private readonly Dictionary<string, SoundGroup> _groups = [];
    private readonly HashSet<int> _loading = [];
    private int _lastSerialId;

    /// <summary>A sound has begun, muted or not.</summary>
    public event Action<SoundPlay>? Played;

    /// <param name="voices">How many of its sounds can play at once.</param>
    public SoundGroup AddGroup(string name, int voices)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(voices);
        var group = new SoundGroup(name, voices);
        _groups.Add(name, group);
        return group;
    }

    /// <summary>The group of that name; if there is none, a warning is logged.</summary>
    public SoundGroup? GetGroup(string? name)
    {
        if (name is not null && _groups.TryGetValue(name, out var group))
        {
            return group;
        }

        world.Log.Warning(string.IsNullOrEmpty(name) ? "Sound group is invalid." : $"Sound group '{name}' is invalid.");
        return null;
    }

    /// <returns>The volume that the group had, or 0 if there is no such group.</returns>
    public float SetGroupVolume(string groupName, float volume)
    {
        var group = GetGroup(groupName);
        var previous = group?.Volume ?? 0;
        group?.Volume = volume;
        return previous;
    }

    /// <summary>Loads a sound ahead of time, so that it is heard in the very frame in which it is played.</summary>
    public void Preload(string assetName) => resources.Load<SoundClip>(assetName, static _ => { }, ReportFailure);

    /// <summary>Plays a sound: at once if it has loaded, otherwise as soon as it has.</summary>
    /// <param name="priority">In a full group a sound takes the place of one whose priority is no higher.</param>
    /// <returns>The serial id to stop it by.</returns>
    public int Play(string assetName, string groupName, float volume = 1, bool loop = false, int priority = 0)
    {
        var group = _groups.GetValueOrDefault(groupName)
            ?? throw new ArgumentException($"There is no sound group '{groupName}'.");
        var sound = new SoundPlay(++_lastSerialId, assetName, group, Math.Clamp(volume, 0, 1), loop, priority);
        if (resources.TryGetLoaded<SoundClip>(assetName, out var clip))
        {
            Begin(sound, clip);
        }
        else
        {
            BeginWhenLoaded(sound);
        }

        return sound.SerialId;
    }

    public bool IsPlaying(int serialId) => _groups.Values.Any(group => group.VoiceOf(serialId).IsPlaying);

    /// <summary>Stops a sound that is playing or still loading; one that has ended is left alone.</summary>
    public void Stop(int serialId)
    {
        _loading.Remove(serialId);
        foreach (var group in _groups.Values)
        {
            group.VoiceOf(serialId).Stop();
        }
    }

    public void StopAll()
    {
        _loading.Clear();
        foreach (var group in _groups.Values)
        {
            group.StopAll();
        }
    }

    private void BeginWhenLoaded(SoundPlay sound)
    {
        _loading.Add(sound.SerialId);
        resources.Load<SoundClip>(
            sound.AssetName,
            clip =>
            {
                if (_loading.Remove(sound.SerialId))
                {
                    Begin(sound, clip);
                }
            },
            reason =>
            {
                _loading.Remove(sound.SerialId);
                ReportFailure(reason);
            });
    }

    private void Begin(SoundPlay sound, SoundClip clip)
    {
        if (sound.Group.TryPlay(sound, clip, world.Audio))
        {
            world.Log.GuardEach(sound, Played);
        }
    }

    private void ReportFailure(string reason) => world.Log.Error($"Can not load a sound: {reason}");
}
