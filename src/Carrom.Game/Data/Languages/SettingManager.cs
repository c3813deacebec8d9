using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Game.Forms;
using Carrom.Modules.Localization;

namespace Carrom.Game.Data.Languages;

/// <summary>Knows the languages that the game offers, and changes the texts to another of them.</summary>
public sealed class SettingManager : QJInstance<SettingManager>
{
    /// <summary>Hindi is stored and selected under this name.</summary>
    public const Language Hindi = Language.Japanese;

    private const int OverlayTimeOutSeconds = 10;

    /// <summary>Keeps the overlay up for long enough to be read.</summary>
    private const float OverlayLingerSeconds = 0.4f;

    // The texts from before a switch, which come back if the new dictionary cannot be read.
    private KeyValuePair<string, string>[] _previousTexts = [];

    /// <summary>The languages on offer, in the picker's order.</summary>
    public IReadOnlyList<Language> LanguageFitter { get; } = [Language.English, Hindi];

    /// <summary>Each language's name for itself.</summary>
    public IReadOnlyDictionary<Language, string> Lanauages { get; } =
        new Dictionary<Language, string> { [Language.English] = "English", [Hindi] = "हिंदी" };

    public override void InitData()
    {
        GameEntryBase.Event.Subscribe<DictionaryLoaded>(OnLoaded);
        GameEntryBase.Event.Subscribe<DictionaryLoadFailed>(OnLoadFailed);
    }

    /// <summary>Whether the game does not offer a language.</summary>
    public bool IsFilter(Language language) => !LanguageFitter.Contains(language);

    /// <summary>Replaces all texts by the current language's, behind the wait overlay, then tells the forms.</summary>
    public void LoadDictionary(string dictionaryName)
    {
        MainUIManger.ShowLoadWaitForm(true, Texts.Get("LoadWaitForm.LanguageSwitching"), OverlayTimeOutSeconds);
        if (GameEntryBase.Localization.RawStrings.Count > 0)
        {
            _previousTexts = [.. GameEntryBase.Localization.RawStrings];
        }

        GameEntryBase.Localization.RemoveAllRawStrings();
        GameEntryBase.Localization.LoadDictionary(AssetUtility.GetDictionaryAsset(dictionaryName, QJLoadType.Json), this);
    }

    private static void ShowNewTexts()
    {
        MainUIManger.ShowLoadWaitForm(false);
        UIChangeEventArgs.Fire(UIChangeEventType.LanauageChange);
    }

    private void OnLoaded(DictionaryLoaded loaded)
    {
        if (loaded.UserData == this)
        {
            _previousTexts = [];
            GameEntryBase.World.Root.After(OverlayLingerSeconds, ShowNewTexts);
        }
    }

    private void OnLoadFailed(DictionaryLoadFailed failure)
    {
        if (failure.UserData == this)
        {
            var asset = failure.AssetName;
            QJDebug.Error($"Can not load dictionary '{asset}' from '{asset}' with error message '{failure.ErrorMessage}'.");

            // Without them every screen opened from now on would show bare keys.
            if (_previousTexts is not [])
            {
                GameEntryBase.Localization.RemoveAllRawStrings();
                foreach (var (key, text) in _previousTexts)
                {
                    GameEntryBase.Localization.AddRawString(key, text);
                }

                _previousTexts = [];
            }
        }
    }
}
