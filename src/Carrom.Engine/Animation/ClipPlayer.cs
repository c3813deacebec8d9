using Carrom.Engine.Loop;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Animation;

/// <summary>Plays keyframe clips on its node's tree: one at a time on each track, higher tracks over lower ones.</summary>
/// <remarks>The set-up pose is the tree as it stands when the first clip is played. Hidden, the player holds its place.</remarks>
public sealed class ClipPlayer(params Clip[] clips) : Component, IUpdate, ICopyable
{
    private readonly Dictionary<string, Pose> _setUp = [];
    private readonly List<Track> _tracks = [];

    /// <summary>A playing clip has passed one of its named events.</summary>
    public event Action<string>? EventReached;

    /// <summary>Counts real seconds, so that it also plays while the game is paused.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>The name of the clip that is under way on a track.</summary>
    public string? Playing(int track = 0) => TrackAt(track).Current?.Clip.Name;

    /// <summary>Starts a clip in place of all that a track had; <paramref name="completed"/> follows each time it ends.</summary>
    public void Play(string clip, bool loop = false, int track = 0, Action? completed = null)
    {
        Clear(track);
        Queue(clip, loop, track, completed);
    }

    /// <summary>Plays a clip after those that a track has, or after the present round of one that loops.</summary>
    public void Queue(string clip, bool loop = false, int track = 0, Action? completed = null)
    {
        var found = Array.Find(clips, known => known.Name == clip)
            ?? throw new KeyNotFoundException($"'{Node}' has no clip '{clip}'.");
        RememberSetUp();
        var line = TrackAt(track);
        line.Waiting.Enqueue(new Playback(found, loop, completed));
        if (line.Current is null)
        {
            StartNext(line, time: 0);
        }
    }

    /// <summary>Stops a track and drops its queue. The nodes stay as they are.</summary>
    public void Clear(int track)
    {
        TrackAt(track).Current = null;
        TrackAt(track).Waiting.Clear();
    }

    public void ClearAll()
    {
        for (var track = 0; track < _tracks.Count; track++)
        {
            Clear(track);
        }
    }

    /// <summary>Stops every track and puts back all that clips have changed.</summary>
    public void ResetPose()
    {
        ClearAll();
        _tracks.ForEach(Undo);
    }

    public void Update(float delta)
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            Advance(_tracks[i], UsesRealTime ? World.Clock.RealDelta : delta);
        }
    }

    /// <summary>The copy plays what this one plays, from the beginning and without the callbacks.</summary>
    public Component Copy()
    {
        var copy = new ClipPlayer(clips) { UsesRealTime = UsesRealTime };
        foreach (var (path, pose) in _setUp)
        {
            copy._setUp[path] = pose;
        }

        copy._tracks.AddRange(_tracks.Select(track => new Track
        {
            Shown = track.Shown,
            Current = track.Current is { } playback ? playback with { Completed = null } : null,
        }));
        return copy;
    }

    public void Rewire(Func<Node?, Node?> twinOf)
    {
        foreach (var (path, pose) in _setUp.ToArray())
        {
            _setUp[path] = pose with { Node = twinOf(pose.Node)! };
        }
    }

    private Track TrackAt(int index)
    {
        while (_tracks.Count <= index)
        {
            _tracks.Add(new Track());
        }

        return _tracks[index];
    }

    private void RememberSetUp()
    {
        foreach (var path in clips.SelectMany(clip => clip.Channels).Select(channel => channel.Path))
        {
            _setUp.TryAdd(path, Pose.Of(path.Length == 0 ? Node : Node[path]));
        }
    }

    private void Advance(Track track, float delta)
    {
        track.Time += delta;
        while (track.Current is { } playback)
        {
            var clip = playback.Clip;
            var hasEnded = track.Time >= clip.Duration - Alarm.Tolerance;
            var time = hasEnded ? clip.Duration : (float)track.Time;
            Show(clip, time);
            if (!RaiseEvents(track, playback, time) || !hasEnded)
            {
                return;
            }

            EndRound(track, playback);
        }
    }

    /// <returns>Whether the listeners have left the clip playing.</returns>
    private bool RaiseEvents(Track track, Playback playback, float time)
    {
        var events = playback.Clip.Events;
        while (ReferenceEquals(track.Current, playback))
        {
            if (track.NextEvent == events.Count || events[track.NextEvent].Time > time)
            {
                return true;
            }

            World.Log.GuardEach(events[track.NextEvent++].Name, EventReached);
        }

        return false;
    }

    private void EndRound(Track track, Playback playback)
    {
        var overtime = Math.Max(track.Time - playback.Clip.Duration, 0);
        if (track.Waiting.Count > 0)
        {
            StartNext(track, overtime);
        }
        else if (playback is { Loops: true, Clip.Duration: > 0 })
        {
            (track.Time, track.NextEvent) = (overtime, 0);
        }
        else
        {
            track.Current = null;
        }

        World.Log.GuardEach(playback.Completed);
    }

    private void StartNext(Track track, double time)
    {
        Undo(track);
        var playback = track.Waiting.Dequeue();
        (track.Current, track.Shown, track.Time, track.NextEvent) = (playback, playback.Clip, time, 0);
        Show(playback.Clip, 0);
    }

    private void Show(Clip clip, float time)
    {
        foreach (var channel in clip.Channels)
        {
            channel.Apply(_setUp[channel.Path], channel.ValueAt(time));
        }
    }

    private void Undo(Track track)
    {
        track.Shown?.Channels.ForEach(channel => channel.Apply(_setUp[channel.Path], null));
        track.Shown = null;
    }

    private sealed record Playback(Clip Clip, bool Loops, Action? Completed);

    private sealed class Track
    {
        public Queue<Playback> Waiting { get; } = new();

        public Playback? Current { get; set; }

        /// <summary>The clip whose pose the nodes have, though it may have ended.</summary>
        public Clip? Shown { get; set; }

        public double Time { get; set; }

        public int NextEvent { get; set; }
    }
}
