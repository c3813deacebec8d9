/*
 * Checks the baked sounds in two ways: decoded straight from Ogg Vorbis to floats, and played
 * through a Mixer. Ogg fetches the bytes for both; Samples serves the tests of level, length and
 * loop join, while SoundClip.Decode feeds the mixer tests. Peak reduces a buffer to its largest
 * magnitude, which is held against a range. Channels are interleaved, so buffer lengths count
 * floats, not frames.
 */
using Carrom.Engine.Audio;
using Carrom.Framework.Core;
using Carrom.Game.Data;
using NVorbis;

namespace Carrom.Tests.Content.Sound;

public class BakedSoundTests
{
    /// <summary>
    /// Counts floats over all channels, cut to a whole number: 44100 Hz in stereo would give 88,
    /// not 88.2.
    /// </summary>
    private const int SamplesPerMillisecond = Mixer.SampleRate * Mixer.Channels / 1000;

    /// <summary>
    /// Music is left out because it loops, and so must not end in silence.
    /// </summary>
    public static TheoryData<SoundId> Effects => [.. Enum.GetValues<SoundId>().Where(id => id != SoundId.Music)];

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_loud_without_clipping_and_ends_in_silence(SoundId id)
    {
        var samples = Samples(id);

        Assert.InRange(Peak(samples), 0.35f, 0.95f);
        Assert.InRange(Peak(samples[^SamplesPerMillisecond..]), 0, 0.001f);
    }

    [Theory]
    [InlineData(SoundId.StrikerHit)]
    [InlineData(SoundId.CoinHit)]
    [InlineData(SoundId.StrikerCushion)]
    [InlineData(SoundId.CoinCushion)]
    public void A_knock_is_heard_at_once_and_with_its_whole_attack(SoundId id)
    {
        var mixer = new Mixer();
        var heard = new float[5 * SamplesPerMillisecond];

        mixer.Play(SoundClip.Decode(Ogg(id)));
        mixer.Mix(heard);

        Assert.InRange(Peak(heard), 0.7f, 0.95f);
    }

    [Fact]
    public void A_break_at_full_volume_is_turned_down_rather_than_clipped()
    {
        SoundId[] ids = [SoundId.StrikerHit, SoundId.CoinHit, SoundId.CoinCushion, SoundId.Pocket, SoundId.QueenPocketed];
        SoundClip[] clips = [.. ids.Select(id => SoundClip.Decode(Ogg(id)))];
        var mixer = new Mixer();
        var heard = new float[500 * SamplesPerMillisecond];

        // Five clips in turn make 24 starts of each, all before the one Mix, so that they sound on
        // top of each other.
        for (var contact = 0; contact < 120; contact++)
        {
            mixer.Play(clips[contact % clips.Length]);
        }

        mixer.Mix(heard);
        Assert.InRange(Peak(heard), 0.9f, 0.99f);
    }

    [Fact]
    public void The_music_lasts_exactly_a_minute_and_its_end_runs_into_its_start()
    {
        var music = Samples(SoundId.Music);
        Assert.Equal(60 * Mixer.SampleRate * Mixer.Channels, music.Length);
        Assert.InRange(Peak(music), 0.35f, 0.95f);

        // The drone sounds on up to the join, and the step across it is like any other there.
        var ending = music[^(20 * SamplesPerMillisecond)..];
        // Skipping one frame pairs each value with the next of its own channel, which gives the
        // largest step in the last 20 ms.
        var usualStep = ending.Zip(ending.Skip(Mixer.Channels), (a, b) => Math.Abs(a - b)).Max();
        Assert.InRange(Peak(ending[^(2 * SamplesPerMillisecond)..]), 0.03f, 1);
        Assert.InRange(Math.Max(Math.Abs(music[0] - music[^2]), Math.Abs(music[1] - music[^1])), 0, usualStep);
    }

    [Fact]
    public void The_music_is_heard_although_it_is_decoded_only_once_it_plays()
    {
        var clip = SoundClip.Decode(Ogg(SoundId.Music));
        var mixer = new Mixer();
        var heard = new float[SamplesPerMillisecond];
        Assert.Equal(60 * Mixer.SampleRate, clip.FrameCount);

        mixer.Play(clip, loop: true);

        // Each try mixes one more millisecond, since the first may be silent while the decoding
        // catches up.
        Assert.True(SpinWait.SpinUntil(IsAudible, TimeSpan.FromMinutes(1)));

        bool IsAudible()
        {
            mixer.Mix(heard);
            return Peak(heard) > 0.1f;
        }
    }

    private static float Peak(float[] samples) => samples.Max(Math.Abs);

    private static byte[] Ogg(SoundId id) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, AssetUtility.GetSoundAsset($"{id}", "ogg")));

    private static float[] Samples(SoundId id)
    {
        // With the reader's clipping off, a peak beyond 1 stays visible to the range checks.
        using var reader = new VorbisReader(new MemoryStream(Ogg(id))) { ClipSamples = false };
        // The spare second leaves room for samples beyond the stated total, and the slice keeps
        // just what was read.
        var samples = new float[(reader.TotalSamples + Mixer.SampleRate) * Mixer.Channels];
        return samples[..reader.ReadSamples(samples)];
    }
}
