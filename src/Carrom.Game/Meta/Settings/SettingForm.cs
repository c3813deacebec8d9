/*
 * Runs the settings pop-up on the nodes that SettingTemplate builds, which must have filled Sound
 * and Music before OnInit subscribes to them. OnInit wires up the buttons and toggles, and OnOpen
 * sets the toggles from the sound groups, which hold the real state. After that a toggle goes
 * through Mute, the language button opens the list of languages, and the close button may report
 * the game mode before it closes the form.
 */
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Data.Languages;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.TopBar;
using Carrom.Game.Play;
using Carrom.Game.Startup;

namespace Carrom.Game.Meta.Settings;

/// <summary>The switches for sound and music, and the ways to the languages and the privacy page.</summary>
public sealed class SettingForm : MyQJXViewForm
{
    // A toggle is on while its group is muted.
    internal Toggle Sound = null!;
    internal Toggle Music = null!;

    /// <summary>
    /// Taken anew at each opening, and null if the form was opened with anything but a
    /// SettingFormData; then neither the opening nor the closing event is sent.
    /// </summary>
    private SettingFormData? _data;

    /// <summary>
    /// The template gives this caption no text key, so the name of the current language is written
    /// here.
    /// </summary>
    public override void RefreshTextUI() =>
        Node.Get<Label>("Content/Luanguage/LanguageButton/Text").Text =
            SettingManager.Instance.Lanauages[GameEntry.Localization.Language];

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        AddButtonListener("Content/TitleNode/Close", OnBackBtnClick);
        // The paths repeat the node names in SettingTemplate, so a rename there has to be made
        // here too.
        BindButton("Content/Luanguage/LanguageButton", OnLanguageBtnClick);
        BindButton("Content/PrivacyPolicyBtn", PrivacyPage.Open);
        Sound.Changed += OnClickSound;
        Music.Changed += OnClickMusic;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _data = userData as SettingFormData;
        if (_data?.StatKey is { Length: > 0 } statKey)
        {
            StatManger.Instance.OnEvent(statKey);
        }

        // Set silently because a change that raised Changed would run Mute, and so play the click
        // sound and report a click that the player never made.
        Sound.SetSilently(GameEntry.Sound.IsMuted(SoundExtension.EffectGroup));
        Music.SetSilently(GameEntry.Sound.IsMuted(SoundExtension.MusicGroup));
        this.ShowBannerWhileOpen();
    }

    // The events are named after the toggle, so "TurnOn" is the one that mutes.
    private static void OnClickSound(bool isClose) =>
        Mute(SoundExtension.EffectGroup, isClose, isClose ? StatKey.TurnOnSound_Click : StatKey.TurnOffSound_Click);

    private static void OnClickMusic(bool isClose) =>
        Mute(SoundExtension.MusicGroup, isClose, isClose ? StatKey.TurnOnMusic_Click : StatKey.TurnOffMusic_Click);

    private static void Mute(string soundGroup, bool mute, string statKey)
    {
        PlayBtnSound();
        StatManger.Instance.OnEvent(statKey);
        GameEntry.Sound.Mute(soundGroup, mute);
    }

    private static void OnLanguageBtnClick()
    {
        StatManger.Instance.OnEvent(StatKey.LanguageSelection_Click);
        UiManager.Instance.OpenUIForm(UIFormId.SettingLanguanForm);
    }

    private void OnBackBtnClick()
    {
        if (_data is { IsGame: true })
        {
            // The game data is read only when the settings were opened with IsGame. Modes other
            // than AiMode and TwoPlayerMode share the last event.
            StatManger.Instance.OnEvent(GameManager.Instance.CreateGameData.gameMode switch
            {
                GameMode.AiMode => StatKey.SettingPopupClosure_Click,
                GameMode.TwoPlayerMode => StatKey.SettingPopupClosure_Click1,
                _ => StatKey.TrickGame_SettingPopupClosure_Click,
            });
        }

        OnCloseClick();
    }
}
