/*
 * Prepares the view, language, resource variant, sound and platform services in one pass on entry,
 * then hands over to ProcedureSplash at the first update. Later steps read what earlier ones set:
 * the variant and the built-in dictionary come after the language has been settled. Stored
 * settings are the source for language and sound, with fixed fallbacks for what is missing.
 */
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Data.Languages;
using Carrom.Game.Meta.Ads;
using Carrom.Modules.Localization;

namespace Carrom.Game.Startup;

/// <summary>The first procedure: it fits the view, and applies the player's language and sound settings.</summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    public const string LanguageSetting = "Setting.Language";

    private const float BackgroundScale = 1.5f;
    private const float DefaultVolume = 0.7f;

    /// <summary>What the setting holds, or stands for, until a language has been chosen.</summary>
    private const Language NoChoice = Language.ChineseSimplified;

    public override bool UseNativeDialog => true;

    protected override void OnEnter()
    {
        FitScreen();
        GameEntry.BuiltinData.InitBuildInfo();
        InitLanguageSettings();
        InitCurrentVariant();
        Note("Init quality settings complete.");
        InitSoundSettings();
        BuiltinDataComponent.InitDefaultDictionary();
        GameEntry.Platform.InitSdk(0);
        AdManager.Instance.InitGame = true;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => ChangeState<ProcedureSplash>();

    /// <summary>Draws back by as much as the view's proportions differ from the canvas's.</summary>
    private static void FitScreen()
    {
        var reference = GameEntry.CanvasScaler.ReferenceResolution;
        var ratio = GameEntry.World.Screen.Aspect / (reference.X / reference.Y);
        // Taking the larger of the ratio and its inverse keeps the fit at 1 or more, so the view
        // only ever widens. A screen at 0.75 of the canvas's proportions and one at 1.33 both give
        // about 1.33.
        var fit = MathF.Max(ratio, 1 / ratio);
        GameEntry.MainCamera.HalfHeight = BootScene.ViewHalfHeight * fit;
        // The background grows by the same factor as the camera's view, so it goes on covering the
        // same share of it.
        GameEntry.World.Root[BootScene.Background].Scale = new Vector2(BackgroundScale * fit);
    }

    private static void InitLanguageSettings()
    {
        var localization = GameEntry.Localization;
        // An editor language that is set wins outright, and the early return leaves the player's
        // saved choice untouched.
        if (GameEntry.Base is { EditorResourceMode: true, EditorLanguage: not Language.Unspecified and var fixedLanguage })
        {
            localization.Language = fixedLanguage;
            return;
        }

        var requested = Enum.TryParse(GameEntry.Setting.GetString(LanguageSetting), out Language saved) ? saved : NoChoice;
        QJDebug.Log($"SystemLanguage1 {localization.SystemLanguage}");
        QJDebug.Log($"SystemLanguage2 {RunScope.Culture.Name}");
        localization.Language = OfferedFor(requested);
        // The outcome is stored, not the request. A first start under "en-US" saves English, so
        // the next start finds a real choice and no longer consults the culture.
        GameEntry.Setting.SetString(LanguageSetting, localization.Language.ToString());
        Note($"Init language settings complete, current language is '{requested}'.");
    }

    /// <summary>
    /// A chosen language that is not on offer becomes English. Without a choice the culture name
    /// decides: "en-IN" and "hi-IN" give Hindi, "en-US" gives English.
    /// </summary>
    private static Language OfferedFor(Language requested)
    {
        var offered = SettingManager.Instance.LanguageFitter;
        if (requested != NoChoice)
        {
            return offered.Contains(requested) ? requested : Language.English;
        }

        return RunScope.Culture.Name.Contains("IN", StringComparison.OrdinalIgnoreCase) ? SettingManager.Hindi : Language.English;
    }

    private static void InitCurrentVariant()
    {
        if (GameEntry.Base.EditorResourceMode)
        {
            return;
        }

        // Languages that are not listed share the "zh-cn" variant, so a new variant needs its own
        // arm here.
        GameEntry.Resource.CurrentVariant = GameEntry.Localization.Language switch
        {
            Language.ChineseTraditional => "zh-tw",
            Language.English => "en-us",
            Language.Korean => "ko-kr",
            _ => "zh-cn",
        };
        Note("Init current variant complete.");
    }

    private static void InitSoundSettings()
    {
        // Music and effects keep separate keys for mute and volume; a volume that was never stored
        // is 0.7.
        foreach (var group in (string[])[SoundExtension.MusicGroup, SoundExtension.EffectGroup])
        {
            GameEntry.Sound.Mute(group, GameEntry.Setting.GetBool(SoundExtension.MutedKey(group)));
            GameEntry.Sound.SetGroupVolume(group, GameEntry.Setting.GetFloat(SoundExtension.VolumeKey(group), DefaultVolume));
        }

        Note("Init sound settings complete.");
    }

    private static void Note(string message)
    {
        if (QJDebug.IsDeBug)
        {
            GameEntry.World.Log.Info(message);
        }
    }
}
