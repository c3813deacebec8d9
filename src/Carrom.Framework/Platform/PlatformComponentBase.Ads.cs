using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform;

/// <summary>Requests for advertisements, the lock that keeps full-screen ones apart, and the way back of their results.</summary>
/// <remarks>
/// A result carries only its placement and kind, so each of those has one waiting request, and a full-screen success counts
/// for it only once its video has been shown: a success reported again, late or early, then finds no request to pay.
/// </remarks>
public partial class PlatformComponentBase
{
    private const float UnlockSeconds = 30;

    private readonly Dictionary<(string PlaceId, AdsType Type), AdRequest> _adRequests = [];
    private long _lockedAtMillis;
    private AdRequest? _lockHolder;

    /// <summary>The ad lock.</summary>
    public bool IsShowingAd { get; private set; }

    public virtual bool CheckAd(AdsType type, string placeId) => Platform.CheckAd(type, placeId);

    /// <summary>While the lock is held, a full-screen request fails before this returns.</summary>
    /// <param name="callBack">Gets the result once, or a failure when no answer has come within the bound.</param>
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
    public virtual void AdStatusListen(string? json) => Receive(nameof(AdStatusListen), json, text =>
    {
        var status = NativeRecord.Read<QJAdData>(text);
        NoteShown(status);
        AdStatusListen(status);
    });

    /// <summary>Native callback: how an advertisement has ended.</summary>
    public virtual void OnVideoAdReward(string? json) => Receive(nameof(OnVideoAdReward), json, text =>
    {
        var result = NativeRecord.Read<QJAdData>(text);
        Settle(result, freesLock: IsLockedKind(result.mType) && result.mType != AdsType.AT_Reward_IntVideo);
    });

    protected static void Refuse(Action<QJModelBase?>? callBack, AdsType type, string placeId = "") =>
        callBack?.Invoke(new QJAdData { mType = type, mPlaceId = placeId, mStatus = CallBackStatus.CALL_FALIED });

    /// <summary>Marks the waiting request of a placement as on screen, when that is what a status report says.</summary>
    protected void NoteShown(QJAdData status)
    {
        if (status.mStatus == CallBackStatus.CALL_AD_SHOW && WaitingFor(status) is { } request)
        {
            request.IsShown = true;
        }
    }

    /// <summary>
    /// Hands a result to the request that waits for it. A show or a click is no result yet; a result that no request waits
    /// for, or a success for a full-screen video that was never shown, changes nothing; of a full-screen kind, it is logged.
    /// </summary>
    protected void Settle(QJAdData result, bool freesLock)
    {
        if (result.mStatus is CallBackStatus.CALL_AD_SHOW or CallBackStatus.CALL_AD_CLICK)
        {
            NoteShown(result);
            return;
        }

        var isFullScreen = IsLockedKind(result.mType);
        if (WaitingFor(result) is not { } request)
        {
            // Banners report again whenever they show, and the stack of banners asks for no result at all.
            if (isFullScreen)
            {
                World.Log.Warning($"The result {result.mStatus} of the advertisement '{result.mPlaceId}' answers no waiting "
                    + "request, and pays nothing.");
            }

            return;
        }

        if (isFullScreen && result.mStatus == CallBackStatus.CALL_SUCCESS && !request.IsShown)
        {
            World.Log.Warning(
                $"A success of the advertisement '{result.mPlaceId}' came before its video was shown, and pays nothing.");
            return;
        }

        Answer(request, result, freesLock);
    }

    /// <summary>The request of the answer's placement and kind or, failing that, the placement's only one.</summary>
    private AdRequest? WaitingFor(QJAdData answer) =>
        _adRequests.GetValueOrDefault((answer.mPlaceId, answer.mType))
        ?? (_adRequests.Values.Where(request => request.PlaceId == answer.mPlaceId).ToArray() is [var only] ? only : null);

    private static bool IsLockedKind(AdsType type) =>
        type is AdsType.AT_Interstitial or AdsType.AT_RewardVideo or AdsType.AT_FullScreenVideo or AdsType.AT_Reward_IntVideo;

    private bool Admit(AdsType type, string placeId, Action<QJModelBase?>? callBack)
    {
        var isLocked = IsLockedKind(type);
        if (isLocked && !TryLock())
        {
            Refuse(callBack, type, placeId);
            return false;
        }

        // A newer request takes the place of an older one of the same placement and kind, whose callback is not called.
        if (_adRequests.Remove((placeId, type), out var older))
        {
            older.Bound?.Cancel();
        }

        var request = _adRequests[(placeId, type)] = new AdRequest(placeId, type, callBack);

        // A full-screen advertisement holds up its screen, and perhaps a reward, until it is answered.
        if (isLocked)
        {
            request.Bound = AfterAnswerBound(() =>
            {
                World.Log.Warning($"The advertisement '{placeId}' has had no answer in time, and counts as failed.");
                var failure = new QJAdData { mType = type, mPlaceId = placeId, mStatus = CallBackStatus.CALL_FALIED };
                Answer(request, failure, freesLock: true);
            });
        }

        _lockHolder = isLocked ? request : _lockHolder;
        return true;
    }

    private void Answer(AdRequest request, QJAdData result, bool freesLock)
    {
        // Removed first, because the callback may well ask for the same placement again.
        _adRequests.Remove((request.PlaceId, request.Type));
        request.Bound?.Cancel();
        if (freesLock && _lockHolder == request)
        {
            (IsShowingAd, _lockHolder) = (false, null);
        }

        request.CallBack?.Invoke(result);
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

    /// <summary>A request that waits for its result.</summary>
    private sealed class AdRequest(string placeId, AdsType type, Action<QJModelBase?>? callBack)
    {
        public string PlaceId { get; } = placeId;

        public AdsType Type { get; } = type;

        public Action<QJModelBase?>? CallBack { get; } = callBack;

        /// <summary>The native side has said that its video is on screen.</summary>
        public bool IsShown { get; set; }

        /// <summary>Answers it with a failure if the native side does not in time.</summary>
        public Alarm? Bound { get; set; }
    }
}
