using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform;

/// <summary>Requests for advertisements, the lock that keeps full-screen ones apart, and the way back of their results.</summary>
public partial class PlatformComponentBase
{
    private const float UnlockSeconds = 30;

    private readonly Dictionary<string, Action<QJModelBase?>> _adCallBacks = [];
    private long _lockedAtMillis;

    /// <summary>The ad lock.</summary>
    public bool IsShowingAd { get; private set; }

    public virtual bool CheckAd(AdsType type, string placeId) => Platform.CheckAd(type, placeId);

    /// <summary>While the lock is held, a full-screen request fails before this returns.</summary>
    public virtual void ShowAd(AdsType type, string placeId, Action<QJModelBase?>? callBack, int px, int py)
    {
        if (Admit(type, placeId, callBack))
        {
            Platform.ShowAd(type, placeId, px, py);
        }
    }

    public virtual void CloseAd(AdsType type) => Platform.CloseAd((int)type);

    public virtual bool CheckConfigAd(AdParamStruct param) =>
        Platform.CheckConfigAd(AdParam.JsonOf(param with { mPosX = 0, mPosY = 0, mHeight = 0, mWidth = 0 }));

    /// <inheritdoc cref="ShowAd"/>
    public virtual void ShowConfigAd(AdParamStruct param, Action<QJModelBase?>? callBack)
    {
        if (Admit(param.mType, param.mCpPlaceId, callBack))
        {
            Platform.ShowConfigAd(AdParam.JsonOf(param));
        }
    }

    public virtual void CloseConfigAd(AdsType type, string placeId) => Platform.CloseConfigAd(AdParam.JsonOf(new(placeId, type)));

    /// <summary>Native callback: how an advertisement is getting on.</summary>
    public virtual void AdStatusListen(string? json) =>
        Receive(nameof(AdStatusListen), json, text => AdStatusListen(NativeRecord.Read<QJAdData>(text)));

    /// <summary>Native callback: how an advertisement has ended.</summary>
    public virtual void OnVideoAdReward(string? json) => Receive(nameof(OnVideoAdReward), json, text =>
    {
        var result = NativeRecord.Read<QJAdData>(text);
        Settle(result, freesLock: IsLockedKind(result.mType) && result.mType != AdsType.AT_Reward_IntVideo);
    });

    protected static void Refuse(Action<QJModelBase?>? callBack, AdsType type, string placeId = "") =>
        callBack?.Invoke(new QJAdData { mType = type, mPlaceId = placeId, mStatus = CallBackStatus.CALL_FALIED });

    /// <summary>Hands a result to whoever asked for its placement. A show or a click is no result yet.</summary>
    protected void Settle(QJAdData result, bool freesLock)
    {
        if (result.mStatus is CallBackStatus.CALL_AD_SHOW or CallBackStatus.CALL_AD_CLICK)
        {
            return;
        }

        IsShowingAd &= !freesLock;

        // Removed first, because the callback may well ask for the same placement again.
        if (_adCallBacks.Remove(result.mPlaceId, out var callBack))
        {
            callBack(result);
        }
    }

    private static bool IsLockedKind(AdsType type) =>
        type is AdsType.AT_Interstitial or AdsType.AT_RewardVideo or AdsType.AT_FullScreenVideo or AdsType.AT_Reward_IntVideo;

    private bool Admit(AdsType type, string placeId, Action<QJModelBase?>? callBack)
    {
        if (IsLockedKind(type) && !TryLock())
        {
            Refuse(callBack, type, placeId);
            return false;
        }

        if (callBack is not null)
        {
            _adCallBacks[placeId] = callBack;
        }

        return true;
    }

    private bool TryLock()
    {
        var now = QJTimeUtils.CurrentTimeMillis();
        if (IsShowingAd)
        {
            var heldSeconds = (now - _lockedAtMillis) / 1000f;
            if (heldSeconds < UnlockSeconds)
            {
                QJDebug.LogD("广告已加锁！已加锁时间:{0}", heldSeconds);
                return false;
            }

            QJDebug.LogD("广告已加锁！超过{0}秒了，强制解锁! 已加锁时间:{1}", UnlockSeconds, heldSeconds);
        }

        (IsShowingAd, _lockedAtMillis) = (true, now);
        return true;
    }
}
