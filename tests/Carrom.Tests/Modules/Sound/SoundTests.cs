using Carrom.Engine.Audio;
using Carrom.Modules.Sound;

namespace Carrom.Tests.Modules.Sound;

public sealed class SoundTests : ModuleTest
{
    private const string Clip = "clip.ogg";

    private readonly SoundGroup _group;

    public SoundTests()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "Assets/GameMain/QJResources/Sounds/Pocket.ogg");
        File.Copy(shipped, Bench.Folder[$"game/{Clip}"]);
        _group = Sound.AddGroup("Sound", voices: 2);
        Sound.Played += sound => Trace.Add($"{sound.SerialId}");
    }

    private SoundModule Sound => Modules.Sound;

    [Fact]
    public void A_sound_waits_for_its_load_only_once_and_can_be_stopped_meanwhile()
    {
        Sound.Stop(Sound.Play(Clip, "Sound"));
        Sound.Play(Clip, "Sound");
        AssertTrace();
        Bench.Frame();
        AssertTrace("2");

        Sound.Play(Clip, "Sound");
        AssertTrace("3");
    }

    [Fact]
    public void In_a_full_group_the_oldest_of_the_lowest_priority_gives_way()
    {
        Sound.Preload(Clip);
        Bench.Frame();

        int[] ids = [.. ((int[])[9, 5, 5, 1]).Select(priority => Sound.Play(Clip, "Sound", priority: priority))];
        Assert.Equal([true, false, true, false], ids.Select(Sound.IsPlaying));

        Bench.Wait(5);
        Assert.True(Sound.IsPlaying(Sound.Play(Clip, "Sound", priority: 0)));
    }

    [Fact]
    public void Mute_and_volume_reach_what_is_playing()
    {
        Sound.Play(Clip, "Sound", volume: 0.5f, loop: true);
        Bench.Frame();
        var full = Peak();
        Assert.True(full > 0.05f);

        _group.Mute = true;
        Assert.Equal(1, Sound.SetGroupVolume("Sound", 0.5f));
        Assert.Equal(0, Peak());

        _group.Mute = false;
        Assert.Equal(full / 2, Peak(), tolerance: 0.001);
    }

    /// <summary>The loudest sample of three seconds, once a change of volume has settled.</summary>
    private float Peak()
    {
        var samples = new float[3 * Mixer.SampleRate * Mixer.Channels];
        Bench.World.Audio.Mix(samples);
        Bench.World.Audio.Mix(samples);
        return samples.Max(Math.Abs);
    }
}
