using Carrom.Framework.Core;
using Carrom.Framework.Core.Helpers;

namespace Carrom.Game.Startup;

/// <summary>Where this platform finds the version file, the resources and the game itself.</summary>
public static class UpdateAddresses
{
    public static string? VersionFile(BuildInfo? build) =>
        ForThisPlatform(build?.CheckVersionAndroidUrl, build?.CheckVersionIosUrl, build?.CheckVersionUrl);

    public static string? App(BuildInfo? build) =>
        ForThisPlatform(build?.AndroidAppUrl, build?.IosAppUrl, build?.StandaloneAppUrl);

    /// <summary>A resource version's folder on the server: "1_0_5_12/Windows64" for game 1.0.5 and version 12.</summary>
    public static string ResourceFolder(string versionName, int resourceVersion) =>
        versionName.Split('.') is [var major, var minor, var patch]
            ? Uri.EscapeDataString(FormattableString.Invariant($"{major}_{minor}_{patch}_{resourceVersion}"))
                + $"/{FileUtils.GetPlatformPath()}"
            : FileUtils.GetPlatformPath();

    /// <summary>Null for anything but an http or https address, which the system might take for a program to run.</summary>
    public static Uri? WebPage(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    private static string? ForThisPlatform(string? android, string? ios, string? otherwise)
    {
        var own = OperatingSystem.IsAndroid() ? android : OperatingSystem.IsIOS() ? ios : null;
        return own.IsNullOrEmpty() ? otherwise : own;
    }
}
