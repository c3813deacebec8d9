using Carrom.Framework.Core;

namespace Carrom.Game.Meta.Settings;

/// <summary>The page that says what the game stores and sends.</summary>
public static class PrivacyPage
{
    private const string FileName = "privacy-policy-en.html";
    private const string HostSetting = "PrivacyPolicyHost";
    private const string ShippedFolder = "Assets/GameMain/Pages";

    private static string WebHost => GameEntryBase.QJConfig.CustomStr(HostSetting).TrimEnd('/');

    /// <summary>On the configured web host; without one, the copy that ships with the game.</summary>
    private static Uri Address =>
        Uri.TryCreate($"{WebHost}/{FileName}", UriKind.Absolute, out var hosted) && hosted.Scheme is "https" or "http"
            ? hosted
            : new Uri(Path.GetFullPath(Path.Combine(GameEntryBase.World.Host.AssetFolder, ShippedFolder, FileName)));

    public static void Open() => GameEntryBase.World.Host.OpenUrl(Address);
}
