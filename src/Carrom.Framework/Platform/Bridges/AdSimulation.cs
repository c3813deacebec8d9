/*
 * Answers requests for advertisements through the platform's callbacks, with no real network
 * behind it. Start must come first: it loads the mock-ups that the configuration asks for and
 * makes banners ready after a short delay. Show and Close report only after that same delay, so
 * their callbacks come once the caller has returned. A show reports its status first; a banner
 * then succeeds at once, a video when its view is closed or straight away if there is no view.
 */
using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using static Carrom.Framework.Core.QJConstant;
using static Carrom.Framework.Platform.AdsType;

namespace Carrom.Framework.Platform.Bridges;

/// <summary>The desktop's advertising network, which answers as a real one does and shows mock-ups if so configured.</summary>
internal sealed class AdSimulation
{
    private const float Delay = 0.01f;

    private readonly Dictionary<AdsType, Alarm> _earlyBannerShows = [];
    private AdMockUp? _topBanner;
    private AdMockUp? _bottomBanner;
    private AdMockUp? _video;
    private QJAdData? _videoOnScreen;
    private bool _canShowVideoView;
    private bool _areBannersReady;

    public void Start()
    {
        if (GameEntryBase.QJConfig.AdConfigBool(Config.CanShowBannerView))
        {
            AdMockUp.Load(Config.BottomBannerNode, AdMockUp.BottomBannerAsset, view => _bottomBanner = view);
            AdMockUp.Load(Config.TopBannerNode, AdMockUp.TopBannerAsset, view => _topBanner = view);
        }

        _canShowVideoView = GameEntryBase.QJConfig.AdConfigBool(Config.CanShowVideoView);
        if (_canShowVideoView)
        {
            AdMockUp.Load(Config.AdVideoViewNode, AdMockUp.VideoAsset, view =>
            {
                _video = view;
                view.CloseButton?.Clicked += EndVideo;
            });
        }

        Soon(() => _areBannersReady = true);
    }

    /// <summary>
    /// A video is held back only while its view is wanted but not there, which lasts if loading
    /// fails. Kinds that are neither banner nor video, such as AT_SplashAd, are ready at once.
    /// </summary>
    public bool IsReady(AdsType type) =>
        IsBanner(type) ? _areBannersReady : !(IsVideo(type) && _canShowVideoView && _video is null);

    public void Show(AdsType type, string placeId)
    {
        var ad = new QJAdData { mType = type, mPlaceId = placeId, mStatus = CallBackStatus.CALL_AD_SHOW };
        var show = Soon(() => ShowAdByUI(ad));
        if (IsBanner(type) && !_areBannersReady)
        {
            _earlyBannerShows.GetValueOrDefault(type)?.Cancel();
            _earlyBannerShows[type] = show;
        }
    }

    public void Close(AdsType type)
    {
        // An early show that has not run yet is cancelled, and neither show nor close is reported.
        // Once it has run, its alarm is no longer alive and the banner closes in the usual way.
        if (_earlyBannerShows.Remove(type, out var show) && show.IsAlive)
        {
            show.Cancel();
            return;
        }

        Soon(() =>
        {
            ReportStatus(new QJAdData { mType = type, mStatus = CallBackStatus.CALL_CLOSE });
            BannerOf(type)?.Hide();
        });
    }

    private static bool IsBanner(AdsType type) => type is AT_Banner_Top or AT_Banner_Bottom or AT_NativeBanner;

    private static bool IsVideo(AdsType type) => type is AT_Interstitial or AT_RewardVideo or AT_Reward_IntVideo;

    private static Alarm Soon(Action action) => GameEntryBase.Base.Node.After(Delay, action);

    private static void ReportStatus(QJAdData ad) => GameEntryBase.Platform.AdStatusListen(ad.Serialization2());

    private static void ReportSuccess(QJAdData ad)
    {
        // Overwrites the status in the same object, so the show status must be serialized before;
        // ShowAdByUI reports it first.
        ad.mStatus = CallBackStatus.CALL_SUCCESS;
        GameEntryBase.Platform.OnVideoAdReward(ad.Serialization2());
    }

    /// <summary>
    /// AT_NativeBanner shares the bottom view with AT_Banner_Bottom, so closing either hides it for
    /// both.
    /// </summary>
    private AdMockUp? BannerOf(AdsType type) => !IsBanner(type) ? null : type == AT_Banner_Top ? _topBanner : _bottomBanner;

    private void ShowAdByUI(QJAdData ad)
    {
        ReportStatus(ad);
        if (IsVideo(ad.mType))
        {
            PlayVideo(ad);
        }
        else if (IsBanner(ad.mType))
        {
            ReportSuccess(ad);
            BannerOf(ad.mType)?.Show(ad.mType);
        }
    }

    private void PlayVideo(QJAdData ad)
    {
        if (_video is null)
        {
            ReportSuccess(ad);
            return;
        }

        // There is one view, so a video that is still on it ends here, lest its caller wait for ever.
        EndVideo();
        _videoOnScreen = ad;
        _video.Show(ad.mType);
        // Without a button no click could end the video, so it ends at once and still reports
        // success.
        if (_video.CloseButton is null)
        {
            QJDebug.LogD("未找到编辑器的关闭按钮 默认 不显示了");
            EndVideo();
        }
    }

    private void EndVideo()
    {
        if (_videoOnScreen is { } ad)
        {
            // Cleared before the report, so that a second click or a call from within the callback
            // finds nothing to end, and success is reported once.
            _videoOnScreen = null;
            _video?.Hide();
            ReportSuccess(ad);
        }
    }
}
