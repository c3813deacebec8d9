using Carrom.Framework.Core;
using Carrom.Framework.Platform;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Analytics;

namespace Carrom.Game.Meta.Ads;

/// <summary>The game's front door to advertising: its placements, and the rules of what may be shown when.</summary>
public sealed class AdManager : QJInstance<AdManager>
{
    public const string Banner = "ba_001";
    public const string DoubleRewardRV = "rv_001";
    public const string FreeCoinRV = "rv_002";
    public const string SpinRV = "rv_003";
    public const string OpenStarBoxDouble = "rv_004";
    public const string RetryStageGoldDouble = "rv_005";
    public const string RetryAddLife = "rv_006";
    public const string RandomPropRV = "inv_001";
    public const string GameEndCP = "cp_001";
    public const string BackHomeCP = "cp_002";
    public const string XIPINGCP = "cp_003";

    private const int MatchesBeforeInterstitials = 2;

    private readonly PlatformComponentBase _platform = GameEntryBase.Platform;

    /// <summary>The request behind the prop offer, whose format depends on the network.</summary>
    public static AdParamStruct RandomPropParam =>
        new(RandomPropRV, GameEntryBase.QJConfig.CustomBool("IsAdmob") ? AdsType.AT_Reward_IntVideo : AdsType.AT_RewardVideo);

    /// <summary>The launch has started the native SDK. Banners and interstitials are refused until then.</summary>
    public bool InitGame { get; set; }

    public bool IsShowBottomBannerAd { get; private set; }

    public bool IsShowTopBannerAd { get; private set; }

    /// <summary>A match against the computer is on screen, so its top banner returns whenever no bottom one is up.</summary>
    public bool InGameAiMode { get; set; }

    public static AdParamStruct GetRVAdParamStruct(string placeId, AdsType type = AdsType.AT_RewardVideo) => new(placeId, type);

    public static AdParamStruct GetAdParamStruct(string placeId, AdsType type, int gameCount, int roundCount, int px, int py) =>
        new(placeId, type) { mGameCount = gameCount, mRoundCount = roundCount, mPosX = px, mPosY = py };

    /// <summary>Hears every status report of the platform. No rule of the game depends on one.</summary>
    public static void AdStatusListen(QJAdData adData)
    {
    }

    /// <summary>Hears every result before its requester does. No rule of the game depends on that.</summary>
    public static void OnVideoAdReward(QJAdData adData)
    {
    }

    public bool CheckAd(string placeId, AdsType type) => _platform.CheckConfigAd(new(placeId, type));

    /// <summary>Shows an advertisement. Only a result of <see cref="CallBackStatus.CALL_SUCCESS"/> earns a reward.</summary>
    /// <param name="callback">Gets the result, perhaps before this returns.</param>
    public void ShowAd(AdParamStruct param, Action<QJAdData?>? callback = null)
    {
        if (GameEntryBase.QJConfig.CustomBool("SkipAd"))
        {
            callback?.Invoke(new QJAdData { mStatus = CallBackStatus.CALL_SUCCESS });
            return;
        }

        if (param.mType is AdsType.AT_RewardVideo or AdsType.AT_Interstitial)
        {
            var isRewarded = param.mType == AdsType.AT_RewardVideo;
            StatManger.Instance.OnEvent(isRewarded ? StatKey.Ads_jiliAdCount : StatKey.Ads_chapinAdCount);
        }

        _platform.ShowConfigAd(param, answer =>
        {
            var result = answer as QJAdData;
            Account(param.mType, wasShown: result?.mStatus == CallBackStatus.CALL_SUCCESS);
            callback?.Invoke(result);
        });
    }

    /// <summary>Requests a banner. A bottom one displaces the top one, and blocks all others until it is closed.</summary>
    public void PlayBannerAd(string placeId, AdsType type)
    {
        if (!InitGame || IsShowBottomBannerAd)
        {
            return;
        }

        if (CheckAd(placeId, type))
        {
            IsShowTopBannerAd |= type == AdsType.AT_Banner_Top;
            IsShowBottomBannerAd = type == AdsType.AT_Banner_Bottom;
            if (IsShowBottomBannerAd && IsShowTopBannerAd)
            {
                CloseBannerAd(Banner, AdsType.AT_Banner_Top);
            }
        }

        ShowAd(new(placeId, type));
    }

    public void CloseBannerAd(string placeId, AdsType type)
    {
        _platform.CloseConfigAd(type, placeId);
        IsShowTopBannerAd &= type != AdsType.AT_Banner_Top;
        IsShowBottomBannerAd &= type != AdsType.AT_Banner_Bottom;
        if (InGameAiMode)
        {
            PlayBannerAd(Banner, AdsType.AT_Banner_Top);
        }
    }

    /// <summary>An interstitial on the way home, from the second finished match on. The caller does not wait for it.</summary>
    public void BackHomePlayInterstitialAd(string placeId) => PlayGameInterstitialAd(placeId);

    /// <summary>An interstitial before a replay, from the second finished match on. The caller does not wait for it.</summary>
    public void PlayGameInterstitialAd(string placeId)
    {
        var player = PlayerService.Instance.UserData;
        if (InitGame && player.TwoPlayerMode.GamePlayCount + player.ComputerMode.GamePlayCount >= MatchesBeforeInterstitials)
        {
            ShowAd(new(placeId, AdsType.AT_Interstitial));
        }
    }

    private static void Account(AdsType type, bool wasShown)
    {
        switch (type)
        {
            case AdsType.AT_RewardVideo when wasShown:
                StatManger.Instance.OnEvent(StatKey.Ads_jiliAdSuccessfulCount);
                StatManger.Instance.StatRewardADShow();
                break;
            case AdsType.AT_RewardVideo:
                QJConfirmFormData.CreateNormal(Texts.Get("Common.AdLoadFail")).Show();
                break;
            case AdsType.AT_Interstitial when wasShown:
                StatManger.Instance.OnEvent(StatKey.Ads_chapinAdSuccessfulCount);
                StatManger.Instance.StatINShow();
                break;
        }
    }
}
