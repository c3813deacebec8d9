/*
 * Runs a whole game to check how a change of language reaches the forms, and how sounds are
 * played, muted and stored. Loading a dictionary puts up a wait overlay; on success the change is
 * announced as the overlay goes, and on failure the overlay closes by itself and the old texts
 * remain. Sounds are observed through the Played event and their expected volumes come from the
 * sound table.
 */
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Data.Languages;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Harness;
using Carrom.Modules.Localization;
using Carrom.Modules.Sound;

namespace Carrom.Tests.Game.Data;

public sealed class LanguageAndSoundTests
{
    [Fact]
    public void The_forms_hear_of_another_language_when_the_wait_overlay_goes()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        var changes = 0;
        GameEntryBase.Event.Subscribe<UIChangeEventArgs>(e => changes += e.EventType == UIChangeEventType.LanauageChange ? 1 : 0);

        GameEntryBase.Localization.Language = SettingManager.Hindi;
        SettingManager.Instance.LoadDictionary("Default");
        // At 0.3 seconds the overlay is still up and nothing is announced; by 0.6 both must have
        // changed.
        game.Wait(0.3);
        Assert.Equal((0, true), (changes, MainUIManger.LoadWaitForm is not null));

        game.Wait(0.3);
        Assert.Equal((1, false), (changes, MainUIManger.LoadWaitForm is not null));
        Assert.Equal("रद्द करें", Texts.Get("Common.Cancal"));
        // The texts are looked up only for their effect: a key without a text would show in
        // MissingKeys below.
        Assert.All(Table<QJTaskInfo>.Rows, task => Texts.Get(task.TaskNameKey));
        Assert.Empty(game.MissingKeys);
    }

    [Fact]
    public void A_dictionary_that_will_not_load_is_reported_the_overlay_times_out_and_the_old_texts_stay()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        // Named before the load, so that the harness expects the error when it is logged.
        game.ExpectedErrors.Add("Can not load dictionary");
        var cancel = Texts.Get("Common.Cancal");

        GameEntryBase.Localization.Language = Language.French;
        SettingManager.Instance.LoadDictionary("Default");
        // The overlay has no success to wait for and must give up within 11 seconds.
        game.WaitUntil(() => MainUIManger.LoadWaitForm is null, seconds: 11);

        Assert.Single(game.Log, entry => entry.Message.Contains("Can not load dictionary"));
        Assert.Equal(cancel, Texts.Get("Common.Cancal"));
        Assert.Empty(game.MissingKeys);
    }

    [Fact]
    public void A_sound_plays_as_its_row_says_unless_it_is_given_a_volume()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        // Listening starts after this frame, so a sound that the start still plays in it stays out
        // of the list.
        game.Frame();
        List<SoundPlay> played = [];
        GameEntryBase.Sound.Played += played.Add;

        SoundId.Click.Play();
        SoundId.StrikerHit.Play(0.25f);
        SoundId.Music.Play();

        // An unknown id gives null and must not raise Played either, as the list below has room
        // for just three sounds.
        Assert.Null(GameEntryBase.Sound.PlaySound(999));
        Assert.Equal(
            [("Sound", VolumeOf(SoundId.Click), false), ("Sound", 0.25f, false), ("Music", VolumeOf(SoundId.Music), true)],
            played.Select(sound => (sound.Group.Name, sound.Volume, sound.Loop)));
    }

    [Fact]
    public void Mute_and_volume_survive_a_restart_and_an_unknown_group_stores_nothing()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        GameEntryBase.Sound.Mute("Music", true);
        GameEntryBase.Sound.SetVolume("Sound", 0.5f);
        // No group has this name. The call must pass quietly and leave no key behind, even after
        // the restart has saved the settings.
        GameEntryBase.Sound.Mute("Voice", true);

        game.Restart();

        var sound = GameEntryBase.Sound;
        Assert.Equal((true, false, 0.5f), (sound.IsMuted("Music"), sound.IsMuted("Sound"), sound.GetVolume("Sound")));
        Assert.False(GameEntryBase.Setting.HasSetting("Setting.VoiceMuted"));
    }

    private static float VolumeOf(SoundId sound) => Table<QJSoundInfo>.Find((int)sound)!.Volume;
}
