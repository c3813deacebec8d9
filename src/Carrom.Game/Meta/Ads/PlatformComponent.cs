using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;
using Carrom.Framework.Core.Storage;
using Carrom.Framework.Platform;
using Carrom.Framework.Platform.Bridges;

namespace Carrom.Game.Meta.Ads;

/// <summary>The game's platform services: any result of the request that holds the ad lock frees it, and full-screen videos
/// keep a minute apart.</summary>
/// <param name="createBridge">Makes the bridge to the native side; without it that is the desktop's simulation.</param>
public sealed class PlatformComponent(Func<string, PlatformInterface>? createBridge = null) : PlatformComponentBase(createBridge)
{
    private const string LastFullScreenKey = "ShowInterstitial";
    private const long FullScreenGapMillis = 60_000;

    /// <summary>The placement of the last <see cref="ShowAd"/> that found the lock free.</summary>
    public string TestPlaceId { get; private set; } = "";

    /// <summary>While the lock is held this refuses every kind, however long it has been held.</summary>
    public override void ShowAd(AdsType type, string placeId, Action<QJModelBase?>? callBack, int px, int py)
    {
        if (IsShowingAd)
        {
            QJDebug.LogD("Ad is playing!");
            Refuse(callBack, type);
            return;
        }

        TestPlaceId = placeId;
        if (type == AdsType.AT_FullScreenVideo && !TryBeginGap())
        {
            QJDebug.LogD("Time is not up");
            Refuse(callBack, type);
            return;
        }

        base.ShowAd(type, placeId, callBack, px, py);
    }

    public override void AdStatusListen(string? json) => Receive(nameof(AdStatusListen), json, text =>
    {
        var status = NativeRecord.Read<QJAdData>(text);
        NoteShown(status);
        AdManager.AdStatusListen(status);
    });

    public override void OnVideoAdReward(string? json) => Receive(nameof(OnVideoAdReward), json, text =>
    {
        var result = NativeRecord.Read<QJAdData>(text);
        AdManager.OnVideoAdReward(result);
        Settle(result, freesLock: true);
    });

    public void OnFireBaseEventCount(string eventId, string jsonData) => SendEvent(eventId, jsonData);

    protected override string DescribeUser(IGameCenter user) =>
        $"Username: {user.UserName}\nUser ID: {user.UserId}\nIsUnderage: {user.IsUnderage}";

    private static bool TryBeginGap()
    {
        var now = QJTimeUtils.CurrentTimeMillis();
        if (now - QJDictionaryData.Instance.GetLong(LastFullScreenKey) <= FullScreenGapMillis)
        {
            return false;
        }

        QJDictionaryData.Instance.SetValue(LastFullScreenKey, now);
        return true;
    }
}
