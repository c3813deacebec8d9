namespace Carrom.Game.Startup;

/// <summary>What the resource server publishes: the latest versions, and how to know its version list.</summary>
public sealed class VersionInfo
{
    /// <summary>Sends the player to download the game anew.</summary>
    public bool ForceGameUpdate { get; set; }

    public string? LatestGameVersion { get; set; }

    public string? InternalGameVersion { get; set; }

    public int InternalResourceVersion { get; set; }

    /// <summary>What the addresses of updated resources begin with.</summary>
    public string? GameUpdateUrl { get; set; }

    public string? GameUpdateTestUrl { get; set; }

    public int VersionListLength { get; set; }

    public int VersionListHashCode { get; set; }

    public int VersionListZipLength { get; set; }

    public int VersionListZipHashCode { get; set; }
}
