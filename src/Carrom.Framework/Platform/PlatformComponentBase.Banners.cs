using Carrom.Framework.Core;
using static Carrom.Framework.Platform.AdsType;

namespace Carrom.Framework.Platform;

/// <summary>The stack of forms that want a bottom banner, whose top decides which kind is on screen.</summary>
public partial class PlatformComponentBase
{
    private readonly List<QJShowBannerData> _bannerStack = [];

    /// <summary>The stack, with its top last.</summary>
    public IReadOnlyList<QJShowBannerData> ShowBannerFormList => _bannerStack;

    public string BannerPlaceId { get; private set; } = "";

    public string NativeBannerPlaceId { get; private set; } = "";

    /// <summary>The plain banner was requested and has not been reported yet.</summary>
    public bool DoShowBanner { get; private set; }

    /// <summary>The native banner was requested and has not been reported yet.</summary>
    public bool DoShowNativeBanner { get; private set; }

    public bool BannerIsShowed { get; private set; }

    public bool NativeBannerIsShowed { get; private set; }

    private QJShowBannerData? TopOfStack => _bannerStack.LastOrDefault();

    public void SetChangeBannerCpPlaceId(string bannerId, string nativeId) =>
        (BannerPlaceId, NativeBannerPlaceId) = (bannerId, nativeId);

    public string GetBannerCpPlaceId(AdsType adType) => adType switch
    {
        AT_NativeBanner => NativeBannerPlaceId,
        AT_Banner_Bottom => BannerPlaceId,
        _ => "",
    };

    /// <summary>Has no effect: banners come through the stack or as configured ads.</summary>
    public virtual void ShowBanner(AdsType type)
    {
    }

    /// <summary>Pushes a form's wish. It gets the other kind of banner if only that one is ready.</summary>
    public void ShowBottomBanner(int uiFormId, AdsType adType, string sceneId, int gameCount, int roundCount, int stage)
    {
        var entry = new QJShowBannerData(uiFormId)
        {
            TargetAdsType = adType,
            SceneId = sceneId,
            GameCount = gameCount,
            RoundCount = roundCount,
            Stage = stage,
        };
        entry.ShowAdsType = ChooseBanner(entry);

        var onScreen = TopOfStack?.ShowAdsType ?? None;
        if (onScreen != entry.ShowAdsType)
        {
            if (onScreen is AT_Banner_Bottom or AT_NativeBanner)
            {
                CloseBanner(onScreen);
            }

            DoShowBanner |= entry.ShowAdsType == AT_Banner_Bottom;
            DoShowNativeBanner |= entry.ShowAdsType == AT_NativeBanner;
            Platform.ShowConfigAd(BannerRequest(entry, entry.ShowAdsType));
        }

        _bannerStack.Add(entry);
    }

    /// <summary>Pushes a form that wants no banner at all.</summary>
    public void NotShowBanner(int uiFormId)
    {
        if (TopOfStack is { ShowAdsType: not None } top)
        {
            CloseBanner(top.ShowAdsType);
        }

        if (NativeBannerIsShowed)
        {
            CloseUnwantedBanner(AT_NativeBanner);
        }

        if (BannerIsShowed)
        {
            CloseUnwantedBanner(AT_Banner_Bottom);
        }

        _bannerStack.Add(new QJShowBannerData(uiFormId) { NotShowBanner = true });
    }

    /// <summary>Pops a form, which must be the top one, and serves the form below it.</summary>
    public void CloseBottomBanner(int uiFormId)
    {
        if (TopOfStack is not { } top)
        {
            QJDebug.LogD("Not had show banner list");
            return;
        }

        if (top.UIFormId != uiFormId)
        {
            QJDebug.LogD("last Formid is not same lastData.UIFormId: {0}  uiFormId: {1}", top.UIFormId, uiFormId);
            return;
        }

        if (_bannerStack is [.., { NotShowBanner: false } below, _])
        {
            HandBannerDown(top, below);
        }
        else if (!top.NotShowBanner)
        {
            CloseBanner(top.ShowAdsType);
        }

        _bannerStack.RemoveAt(_bannerStack.Count - 1);
    }

    /// <summary>Keeps track of which bottom banners are on screen.</summary>
    public void AdStatusListen(QJAdData adData)
    {
        var isShown = adData.mStatus == CallBackStatus.CALL_AD_SHOW;
        var isClosed = adData.mStatus == CallBackStatus.CALL_CLOSE;
        if (adData.mType is not (AT_Banner_Bottom or AT_NativeBanner) || !(isShown || isClosed))
        {
            return;
        }

        if (adData.mType == AT_NativeBanner)
        {
            (DoShowNativeBanner, NativeBannerIsShowed) = (false, isShown);
        }
        else
        {
            (DoShowBanner, BannerIsShowed) = (false, isShown);
        }

        if (isShown && TopOfStack is { NotShowBanner: true })
        {
            CloseUnwantedBanner(adData.mType);
        }
    }

    private AdsType ChooseBanner(QJShowBannerData entry) =>
        (IsReady(entry, AT_Banner_Bottom), IsReady(entry, AT_NativeBanner)) switch
        {
            (true, false) => AT_Banner_Bottom,
            (false, true) => AT_NativeBanner,
            _ => entry.TargetAdsType == AT_NativeBanner ? AT_NativeBanner : AT_Banner_Bottom,
        };

    // The form below keeps the banner that is on screen, unless its own kind is ready or there is none to keep.
    private void HandBannerDown(QJShowBannerData top, QJShowBannerData below)
    {
        below.ShowAdsType = top.ShowAdsType;
        if (top.ShowAdsType == below.TargetAdsType || !(IsReady(below, below.TargetAdsType) || top.NotShowBanner))
        {
            return;
        }

        if (!top.NotShowBanner)
        {
            CloseBanner(top.ShowAdsType);
        }

        Platform.ShowConfigAd(BannerRequest(below, below.TargetAdsType));
        below.ShowAdsType = below.TargetAdsType;
    }

    private bool IsReady(QJShowBannerData entry, AdsType type) => Platform.CheckConfigAd(BannerRequest(entry, type));

    private string BannerRequest(QJShowBannerData entry, AdsType type) => AdParam.JsonOf(new(GetBannerCpPlaceId(type), type)
    {
        mGameCount = entry.GameCount,
        mRoundCount = entry.RoundCount,
        mStage = entry.Stage,
    });

    private void CloseBanner(AdsType type) => CloseConfigAd(type, GetBannerCpPlaceId(type));

    private void CloseUnwantedBanner(AdsType type)
    {
        QJDebug.LogD("Close banner by is not show banner");
        CloseBanner(type);
    }
}
