namespace Carrom.Game.Startup;

/// <summary>Where a build looks for new versions, and where the game can be downloaded.</summary>
/// <remarks>The server's reply names the fields; the shipped file may name either them or the properties.</remarks>
public sealed class BuildInfo
{
    public string? mGameVersion;
    public int mInternalGameVersion;
    public string? mNewVersion;
    public string? mResourceVersionName;
    public string? mCheckVersionUrl;
    public string? mCheckVersionIosUrl;
    public string? mCheckVersionAndroidUrl;
    public string? mStandaloneAppUrl;
    public string? mIosAppUrl;
    public int mStronger;
    public int mShenhe;
    public string? mAndroidAppUrl;
    public string? mEND_OF_JSON;

    public string? GameVersion { get => mGameVersion; set => mGameVersion = value; }

    public int InternalGameVersion { get => mInternalGameVersion; set => mInternalGameVersion = value; }

    public string? NewVersion { get => mNewVersion; set => mNewVersion = value; }

    public string? ResourceVersionName { get => mResourceVersionName; set => mResourceVersionName = value; }

    public string? CheckVersionUrl { get => mCheckVersionUrl; set => mCheckVersionUrl = value; }

    public string? CheckVersionIosUrl { get => mCheckVersionIosUrl; set => mCheckVersionIosUrl = value; }

    public string? CheckVersionAndroidUrl { get => mCheckVersionAndroidUrl; set => mCheckVersionAndroidUrl = value; }

    public string? StandaloneAppUrl { get => mStandaloneAppUrl; set => mStandaloneAppUrl = value; }

    public string? IosAppUrl { get => mIosAppUrl; set => mIosAppUrl = value; }

    /// <summary>1 forces an update of the game itself.</summary>
    public int Stronger { get => mStronger; set => mStronger = value; }

    /// <summary>1 skips the version list and starts with the shipped resources.</summary>
    public int Shenhe { get => mShenhe; set => mShenhe = value; }

    public string? AndroidAppUrl { get => mAndroidAppUrl; set => mAndroidAppUrl = value; }
}
