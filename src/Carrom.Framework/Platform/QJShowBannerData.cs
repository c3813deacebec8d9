namespace Carrom.Framework.Platform;

/// <summary>One form's wish in the stack of bottom banners.</summary>
public sealed record QJShowBannerData(int UIFormId)
{
    public AdsType TargetAdsType { get; init; }

    /// <summary>The kind that is really on screen while this entry is on top.</summary>
    public AdsType ShowAdsType { get; set; }

    public string SceneId { get; init; } = "";

    public int GameCount { get; init; }

    public int RoundCount { get; init; }

    public int Stage { get; init; }

    public bool NotShowBanner { get; init; }
}
