using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Data.Languages;
using Carrom.Game.Forms;

namespace Carrom.Game.Meta.Settings;

/// <summary>The page that says what the game stores and sends, in the language of the game where one ships in it.</summary>
public static class PrivacyPage
{
    private const string HostSetting = "PrivacyPolicyHost";
    private const string ShippedFolder = "Assets/GameMain/Pages";
    private const string English = "en";
    private const string Hindi = "hi";

    private static string WebHost => GameEntryBase.QJConfig.CustomStr(HostSetting).TrimEnd('/');

    /// <summary>The page of the language in use, where the game ships one, and otherwise the English one.</summary>
    private static string FileName
    {
        get
        {
            var language = GameEntryBase.Localization.Language == SettingManager.Hindi ? Hindi : English;
            return File.Exists(Shipped(NameOf(language))) ? NameOf(language) : NameOf(English);
        }
    }

    /// <summary>On the configured web host; without one, the copy that ships with the game.</summary>
    private static Uri Address =>
        Uri.TryCreate($"{WebHost}/{FileName}", UriKind.Absolute, out var hosted) && hosted.Scheme is "https" or "http"
            ? hosted
            : new Uri(Shipped(FileName));

    /// <summary>Opens the page; where nothing will show it, tells the player where it is, to open it themselves.</summary>
    public static void Open()
    {
        var page = Address;
        if (!Browser.TryOpen(page))
        {
            QJConfirmFormData.CreateNormal(Texts.Get("SettingForm.PrivacyNotOpened", page.IsFile ? page.LocalPath : page.AbsoluteUri))
                .Show();
        }
    }

    private static string NameOf(string language) => $"privacy-policy-{language}.html";

    private static string Shipped(string fileName) =>
        Path.GetFullPath(Path.Combine(GameEntryBase.World.Host.AssetFolder, ShippedFolder, fileName));
}
