/*
 * Follows ad requests from the platform to a recording bridge and their results back to the
 * callbacks. The fixture supplies the platform, the bridge and a bench whose frames and clock the
 * tests move by hand. The bridge's video script decides whether a video is held until the test
 * ends it or finishes after some frames. Requests made through the helper collect their answers in
 * one list, so its order shows who was answered first, while the bridge's own records show what
 * was really sent.
 */
using Carrom.Framework.Core.Records;
using Carrom.Framework.Platform;
using Carrom.Harness.Platform;
using static Carrom.Framework.Platform.AdsType;
using static Carrom.Framework.Platform.CallBackStatus;

namespace Carrom.Tests.Framework.Platform;

public sealed class AdTests : PlatformFixture
{
    private readonly List<(string, CallBackStatus)> _results = [];

    [Fact]
    public void A_request_crosses_the_bridge_with_its_members_in_order()
    {
        // Members that are not set are still written, as 0, and the ad type goes out as its
        // number. The comparison is on text, so reordering the record's members breaks it.
        Platform.ShowConfigAd(new("rv", AT_RewardVideo) { mPosX = 1, mHeight = 2, mStage = 3 }, null);

        Assert.Equal(
            """{"mCpPlaceId":"rv","mType":4,"mPosX":1,"mPosY":0,"mValue":0,"mHeight":2,"mWidth":0,""" +
            "\"mGameCount\":0,\"mRoundCount\":0,\"mStage\":3}",
            Assert.Single(Bridge.Calls).Arguments[0]);
    }

    [Fact]
    public void The_lock_refuses_a_second_video_but_no_banner_until_a_result_frees_it()
    {
        Bridge.Videos = VideoScript.Hold;
        Request("first", AT_RewardVideo);
        // A show report is no result: the lock stays, so the next video is refused at once and its
        // failure is noted before the first video's success. The banner passes because it does not
        // take part in the lock.
        Bridge.EndVideo(CALL_AD_SHOW);
        Request("second", AT_Interstitial);
        Request("banner", AT_Banner_Top);
        Bridge.EndVideo();
        // Ending the same video twice must add no second result. The third request reaches the
        // bridge only because the first end freed the lock.
        Bridge.EndVideo();
        Request("third", AT_Interstitial);

        Assert.Equal([("second", CALL_FALIED), ("first", CALL_SUCCESS)], _results);
        Assert.Equal(["first", "banner", "third"], Bridge.AdRequests.Select(request => request.mCpPlaceId));
    }

    [Fact]
    public void A_success_reported_again_pays_no_later_request_nor_frees_its_lock()
    {
        Bridge.Videos = VideoScript.Hold;
        Request("rv", AT_RewardVideo);
        Bridge.EndVideo();
        Bridge.Videos = VideoScript.Stall;
        Request("rv", AT_RewardVideo);
        // This end repeats the success already paid. It must neither answer the second request nor
        // free its lock, and the refusal of the request for other proves the lock still holds.
        Bridge.EndVideo();
        Request("other", AT_Interstitial);
        Assert.Equal([("rv", CALL_SUCCESS), ("other", CALL_FALIED)], _results);

        // Once a show report has come in for the placement, the same success does count, and the
        // waiting request is paid once.
        RecordingBridge.Send(nameof(Platform.AdStatusListen), Report("rv", CALL_AD_SHOW));
        RecordingBridge.Send(nameof(Platform.OnVideoAdReward), Report("rv", CALL_SUCCESS));
        Assert.Equal([("rv", CALL_SUCCESS), ("other", CALL_FALIED), ("rv", CALL_SUCCESS)], _results);
    }

    /// <summary>
    /// The limit is inclusive: at 29.9 seconds the lock still holds and one request is sent, at
    /// exactly 30 the second goes through.
    /// </summary>
    [Theory]
    [InlineData(29.9, 1)]
    [InlineData(30, 2)]
    public void A_lock_without_a_result_gives_way_after_thirty_seconds(double seconds, int requestsSent)
    {
        Request("first", AT_FullScreenVideo);
        Bench.Time.Advance(TimeSpan.FromSeconds(seconds));
        Request("second", AT_RewardVideo);

        Assert.Equal(requestsSent, Bridge.AdRequests.Count);
    }

    [Fact]
    public void A_callback_that_asks_for_its_placement_again_gets_the_next_result()
    {
        // The outer callback notes nothing, so the single result belongs to the inner request. It
        // would be lost if the finished request were cleared only after its callback had run.
        Platform.ShowConfigAd(new("rv", AT_RewardVideo), _ => Request("rv", AT_RewardVideo));
        Bench.Frames(3);

        Assert.Equal([("rv", CALL_SUCCESS)], _results);
    }

    [Fact]
    public void A_banner_that_is_closed_before_the_network_is_ready_never_shows()
    {
        Platform.InitSdk(0);
        // The network is not ready until some frames have passed. The close arrives in that gap
        // and must cancel the waiting banner, so no result follows even after three frames.
        Assert.False(Platform.CheckAd(AT_Banner_Bottom, "ba"));
        Request("ba", AT_Banner_Bottom);
        Platform.CloseAd(AT_Banner_Bottom);
        Bench.Frames(3);
        Assert.Empty(_results);

        Assert.True(Platform.CheckAd(AT_Banner_Bottom, "ba"));
        Request("ba", AT_Banner_Bottom);
        Bench.Frames(2);
        Assert.True(Platform.BannerIsShowed);
        Platform.CloseAd(AT_Banner_Bottom);
        Bench.Frames(2);
        Assert.False(Platform.BannerIsShowed);
    }

    [Fact]
    public void The_top_of_the_stack_decides_which_bottom_banner_is_up()
    {
        Platform.InitSdk(0);
        Platform.SetChangeBannerCpPlaceId("plain", "native");
        Bench.Frames(2);
        Bridge.NotReady.Add(AT_NativeBanner);

        // The native banner is not ready, so entry 1 falls back to the plain one. Entry 2 wants
        // the banner that is already up and causes no traffic, and entry 3 sits on top and asks
        // for none.
        Assert.Equal(["Show plain"], Traffic(() => Platform.ShowBottomBanner(1, AT_NativeBanner, "", 0, 0, 0)));
        Assert.Empty(Traffic(() => Platform.ShowBottomBanner(2, AT_Banner_Bottom, "", 0, 0, 0)));
        Assert.Equal(["Close plain"], Traffic(() => Platform.NotShowBanner(3)));
        // Closing an entry that is not on top has no effect: entry 1 is still there when entry 2
        // goes, and by then its native banner is ready and replaces the plain one.
        Assert.Empty(Traffic(() => Platform.CloseBottomBanner(1)));
        Assert.Equal(["Show plain"], Traffic(() => Platform.CloseBottomBanner(3)));
        Bridge.NotReady.Clear();
        Assert.Equal(["Close plain", "Show native"], Traffic(() => Platform.CloseBottomBanner(2)));
        Assert.Equal(["Close native"], Traffic(() => Platform.CloseBottomBanner(1)));
        Assert.Empty(Platform.ShowBannerFormList);
    }

    private void Request(string placeId, AdsType type) => Platform.ShowConfigAd(new(placeId, type), Note);

    private static string Report(string placeId, CallBackStatus status) =>
        new QJAdData { mType = AT_RewardVideo, mPlaceId = placeId, mStatus = status }.Serialization2();

    private void Note(QJModelBase? answer) => _results.Add((((QJAdData)answer!).mPlaceId, ((QJAdData)answer).mStatus));

    /// <summary>
    /// Forgets earlier calls, runs the action and lists what it sent as operation and placement, so
    /// ShowConfigAd for plain reads Show plain. Readiness checks are left out because they change
    /// nothing on screen.
    /// </summary>
    private List<string> Traffic(Action act)
    {
        Bridge.Calls.Clear();
        act();
        return Bridge.Calls.FindAll(call => call.Operation != "CheckConfigAd").ConvertAll(call =>
            $"{call.Operation[..^"ConfigAd".Length]} {NativeRecord.Read<AdParam>((string)call.Arguments[0]!).mCpPlaceId}");
    }
}
