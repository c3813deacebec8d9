using System.Runtime.CompilerServices;
using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Framework.Platform;
using Carrom.Framework.Platform.Bridges;

namespace Carrom.Harness.Platform;

/// <summary>
/// The desktop's bridge, but one that records every call and lets a test script the native side: how advertisements go,
/// which logins it drops, at which events it throws, and any text that it sends back.
/// </summary>
public sealed class RecordingBridge : PlatformInterface
{
    /// <summary>What the native side throws at one of <see cref="ThrowingEvents"/>.</summary>
    public const string EventFault = "The native side failed at an analytics event.";

    private readonly Queue<QJAdData> _heldVideos = new();

    public List<NativeCall> Calls { get; } = [];

    public List<AnalyticsEvent> Events { get; } = [];

    public IEnumerable<string> EventNames => Events.Select(sent => sent.Name);

    /// <summary>The advertisements that were requested, banners included.</summary>
    public List<AdParamStruct> AdRequests { get; } = [];

    public VideoScript Videos { get; set; }

    /// <summary>The kinds that the network has nothing of, when asked.</summary>
    public HashSet<AdsType> NotReady { get; } = [];

    /// <summary>What custom calls answer, by their action.</summary>
    public Dictionary<string, string> Answers { get; } = [];

    /// <summary>The analytics events at which the native side throws, after it has recorded them.</summary>
    public HashSet<string> ThrowingEvents { get; } = [];

    /// <summary>Logins are taken and never answered.</summary>
    public bool DropsLogins { get; set; }

    /// <summary>Sends a text to a callback of the platform component by its name, as the native side does.</summary>
    public static void Send(string callback, string? text)
    {
        var platform = GameEntryBase.Platform;
        var receive = platform.GetType().GetMethod(callback, [typeof(string)])
            ?? throw new HarnessException($"The platform component has no callback {callback}.");
        receive.Invoke(platform, [text]);
    }

    /// <summary>Reports the result of the last video that was held. Called twice, it reports twice, as networks may.</summary>
    public void EndVideo(CallBackStatus status = CallBackStatus.CALL_SUCCESS) =>
        Report(_heldVideos.LastOrDefault() ?? throw new HarnessException("No video has been held."), status);

    /// <summary>Reports the result of every video that was held, the oldest first, and forgets them.</summary>
    public void EndAllVideos(CallBackStatus status)
    {
        while (_heldVideos.TryDequeue(out var video))
        {
            Report(video, status);
        }
    }

    public override bool CheckAd(AdsType type, string placeId) =>
        Answer(!NotReady.Contains(type) && base.CheckAd(type, placeId), [type, placeId]);

    public override bool CheckConfigAd(string adParamJson) =>
        Answer(
            !NotReady.Contains(NativeRecord.Read<AdParam>(adParamJson).mType) && base.CheckConfigAd(adParamJson), [adParamJson]);

    public override void ShowAd(AdsType type, string placeId, int px, int py)
    {
        Record([type, placeId, px, py]);
        Play(type, placeId, () => base.ShowAd(type, placeId, px, py));
    }

    public override void ShowConfigAd(string adParamJson)
    {
        Record([adParamJson]);
        var request = NativeRecord.Read<AdParam>(adParamJson);
        Play(request.mType, request.mCpPlaceId, () => base.ShowConfigAd(adParamJson));
    }

    public override void OnEventCount(string eventName, string paramJson)
    {
        Record([eventName, paramJson]);
        Events.Add(new AnalyticsEvent(eventName, paramJson));
        if (ThrowingEvents.Contains(eventName))
        {
            throw new InvalidOperationException(EventFault);
        }
    }

    public override string CustomMethodByString(string eventName, string param) =>
        Answer(Answers.GetValueOrDefault(eventName, ""), [eventName, param]);

    public override void CloseConfigAd(string adParamJson)
    {
        Record([adParamJson]);
        base.CloseConfigAd(adParamJson);
    }

    public override void CloseAd(int type)
    {
        Record([type]);
        base.CloseAd(type);
    }

    public override void Login(int type)
    {
        Record([type]);
        if (!DropsLogins)
        {
            base.Login(type);
        }
    }

    public override void InitSdk(int type)
    {
        Record([type]);
        base.InitSdk(type);
    }

    public override string GetChannel() => Answer(base.GetChannel(), []);

    public override bool IsIphoneX() => Answer(base.IsIphoneX(), []);

    public override bool IsVisitor() => Answer(base.IsVisitor(), []);

    public override int GetVersionCode() => Answer(base.GetVersionCode(), []);

    public override string GetIDFVAndUA() => Answer(base.GetIDFVAndUA(), []);

    public override string GetAlbumPath() => Answer(base.GetAlbumPath(), []);

    public override void HideLogo() => Record([]);

    public override void Vibrate(int time) => Record([time]);

    public override void CheckVersion() => Record([]);

    public override void ToShare(string title, string content, string url) => Record([title, content, url]);

    public override void OnEventUserProperty(string eventName, string param) => Record([eventName, param]);

    public override void Rate(int star) => Record([star]);

    public override void CopyToClipboard(string input) => Record([input]);

    public override void DownloadApp(string url) => Record([url]);

    public override void OnCheckHotfix() => Record([]);

    public override void ExitGame() => Record([]);

    public override void OnLoginOut() => Record([]);

    public override void CustomMethod(string eventName, string? param) => Record([eventName, param]);

    public override void CustomProjectMethod(string name, string param) => Record([name, param]);

    public override void BuylyCatchException(string content) => Record([content]);

    public override void RecordCustomException(string name, string reason, string stackTraceString) =>
        Record([name, reason, stackTraceString]);

    public override void ChangeOrientation(Orientation orientation) => Record([orientation]);

    public override void StatOpenAppTime(string key, string netWork) => Record([key, netWork]);

    private static void Report(QJAdData ad, CallBackStatus status)
    {
        ad.mStatus = status;
        GameEntryBase.Platform.OnVideoAdReward(ad.Serialization2());
    }

    private void Play(AdsType type, string placeId, Action simulate)
    {
        AdRequests.Add(new AdParamStruct(placeId, type));
        var ad = new QJAdData { mType = type, mPlaceId = placeId };
        if (Videos == VideoScript.Succeed || type is AdsType.AT_Banner_Top or AdsType.AT_Banner_Bottom or AdsType.AT_NativeBanner)
        {
            simulate();
        }
        else if (Videos == VideoScript.Fail)
        {
            GameEntryBase.Base.Node.After(0, () => Report(ad, CallBackStatus.CALL_FALIED));
        }
        else if (Videos == VideoScript.Hold)
        {
            // A held video is on screen, and the network says so at once.
            _heldVideos.Enqueue(ad);
            var shown = new QJAdData { mType = type, mPlaceId = placeId, mStatus = CallBackStatus.CALL_AD_SHOW };
            GameEntryBase.Platform.AdStatusListen(shown.Serialization2());
        }
    }

    private void Record(object?[] arguments, [CallerMemberName] string operation = "") =>
        Calls.Add(new NativeCall(operation, arguments));

    private T Answer<T>(T answer, object?[] arguments, [CallerMemberName] string operation = "")
    {
        Record(arguments, operation);
        return answer;
    }
}
