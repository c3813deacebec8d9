/*
 * Checks the mixer by the samples it returns and by the state of its voice handles. Sounds advance
 * only when a test calls Mix or Skip, so lengths and levels are exact and no real time passes.
 * Clips of one constant level make the expected sum simple arithmetic, and a gap or click shows as
 * a jump between samples.
 */
using Carrom.Engine.Audio;

namespace Carrom.Tests.Engine.Audio;

public class MixerTests
{
    private const int Tenth = Mixer.SampleRate / 10;

    private readonly Mixer _mixer = new();

    [Fact]
    public void Mono_and_stereo_voices_add_up_at_their_own_volumes_and_then_end()
    {
        var mono = _mixer.Play(Level(0.4f, frames: 1), volume: 0.5f);
        _mixer.Play(SoundClip.FromSamples([0.1f, -0.5f], channels: 2));

        // The mono sample sounds on both sides at 0.4 * 0.5 = 0.2, giving 0.2 + 0.1 and 0.2 - 0.5.
        // The silence after the single frame is filtered out.
        Assert.Equal([0.3f, -0.3f], Mix(Tenth).Where(sample => sample != 0), (a, b) => Math.Abs(a - b) < 0.001f);
        Assert.False(mono.IsPlaying);
    }

    [Fact]
    public void A_loop_has_no_gap_and_starts_changes_pauses_and_stops_without_a_click()
    {
        var voice = _mixer.Play(Level(0.8f, frames: 333), loop: true);
        (Action Change, float Level)[] changes =
        [
            (() => { }, 0.8f),
            (() => voice.Volume = 0.5f, 0.4f),
            (() => _mixer.Paused = true, 0),
            (() => _mixer.Paused = false, 0.4f),
            (() => voice.Stop(), 0),
        ];

        // The leading zero makes a sudden start count as a jump too.
        List<float> heard = [0];
        foreach (var (change, level) in changes)
        {
            change();
            heard.AddRange(Mix(Tenth));
            // Only the last sample must have reached the level, which leaves the tenth of a second
            // for the glide.
            Assert.Equal(level, heard[^1], 0.001f);
        }

        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.002f);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Skipped_time_ends_a_sound_but_neither_a_loop_nor_one_while_all_are_paused()
    {
        var clip = Level(0.5f, Mixer.SampleRate);
        Voice[] voices = [_mixer.Play(clip), _mixer.Play(clip, loop: true)];

        _mixer.Paused = true;
        // Longer than the one-second clip, yet it must not count while paused. Afterwards 0.9 s
        // leaves the sound playing, and 0.2 s more takes it past its end.
        _mixer.Skip(TimeSpan.FromSeconds(1.1));
        Assert.True(voices[0].IsPlaying);
        _mixer.Paused = false;
        _mixer.Skip(TimeSpan.FromSeconds(0.9));
        Assert.True(voices[0].IsPlaying);
        _mixer.Skip(TimeSpan.FromSeconds(0.2));
        Assert.Equal([false, true], voices.Select(voice => voice.IsPlaying));
    }

    [Fact]
    public void The_handle_of_an_ended_sound_does_not_reach_the_next_one()
    {
        var ended = _mixer.Play(Level(0.5f, frames: 10));
        Mix(Tenth);
        var next = _mixer.Play(Level(0.5f, Tenth));

        // The old handle is used only after a new sound has begun, when a reused voice could be
        // changed by mistake.
        ended.Volume = 0;
        ended.Stop();

        Assert.Equal((false, true, 1f), (ended.IsPlaying, next.IsPlaying, next.Volume));
    }

    [Fact]
    public void A_flood_of_knocks_never_clips_spares_the_long_sounds_and_leaves_the_volume_as_it_was()
    {
        var music = _mixer.Play(Level(0.2f, frames: 100), loop: true);
        var jingle = _mixer.Play(Level(0.2f, Mixer.SampleRate), volume: 0.5f);
        var random = new Random(1);
        var knock = SoundClip.FromSamples([.. Enumerable.Range(0, Tenth).Select(_ => (random.NextSingle() * 2) - 1)]);
        Voice[] knocks = [.. Enumerable.Range(0, 200).Select(_ => _mixer.Play(knock))];

        Assert.Equal(Mixer.MaxVoices, knocks.Append(music).Append(jingle).Count(voice => voice.IsPlaying));
        var heard = Mix(8 * Tenth);
        // The lower bound matters as well: the flood must stay loud, not merely be turned down.
        Assert.InRange(heard.Max(Math.Abs), 0.9f, 0.99f);
        // The knocks are over, and music and jingle give 0.2 + 0.2 * 0.5 = 0.3, so both survived
        // and the volume has recovered. The jingle lasts ten tenths, so it still sounds after
        // eight.
        Assert.Equal(0.3f, heard[^1], 0.001f);
    }

    [Fact]
    public void Playing_and_mixing_allocate_nothing()
    {
        var clip = Level(0.5f, frames: 100);
        var buffer = new float[512];

        Allocations.AssertNone(PlayAndMix);

        void PlayAndMix()
        {
            var voice = _mixer.Play(clip);
            voice.Volume /= 2;
            _mixer.Mix(buffer);
            voice.Stop();
        }
    }

    [Fact]
    public void A_file_that_is_not_Ogg_is_refused() => Assert.Throws<InvalidDataException>(() => SoundClip.Decode(new byte[500]));

    private static SoundClip Level(float level, int frames) => SoundClip.FromSamples([.. Enumerable.Repeat(level, frames)]);

    /// <summary>
    /// Advances the mixer by this many frames and returns the samples of all channels, interleaved.
    /// </summary>
    private float[] Mix(int frames)
    {
        var buffer = new float[frames * Mixer.Channels];
        _mixer.Mix(buffer);
        return buffer;
    }
}
