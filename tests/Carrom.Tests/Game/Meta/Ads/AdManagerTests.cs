/*
 * Sends ads through the ad manager, or straight through the platform, and compares the callback
 * results, the requests that reached the recording bridge and the analytics events. Each test
 * calls Start first with the configuration it needs, and scripts the bridge's videos where the
 * outcome matters. Time passes only as the harness is told, by frames, waits and clock jumps.
 */
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Platform;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Harness;
using Carrom.Harness.Platform;
using static Carrom.Framework.Platform.AdsType;
using static Carrom.Framework.Platform.CallBackStatus;

namespace Carrom.Tests.Game.Meta.Ads;

public sealed class AdManagerTests : AdFixture
{
    [Fact]
    public void As_shipped_a_video_is_rewarded_at_once_and_counted()
    {
        Start();
        Show(AdManager.SpinRV);
        Game.Frames(2);

        Assert.Equal([CALL_SUCCESS], Results);
        Assert.Equal(["Ads_jiliAdCount", "Ads_jiliAdSuccessfulCount", "rv_show_1", "rv_show_1_in24hours"], Game.Events);
        Assert.Empty(GameEntryBase.UI.Forms);
    }

    [Fact]
    public void With_the_mock_ups_on_each_video_waits_for_its_close_button_over_everything_else()
    {
        Start(Setup.AdMockUps);
        QJConfirmFormData.CreateNormal("Underneath").Show();
        var view = Game.Canvas["Video"];

        for (var watched = 0; watched < 2; watched++)
        {
            Show(AdManager.SpinRV);
            Game.Wait(1);
            // The result belongs to the close button, not to the showing: in the first pass there
            // is none yet, and in the second only the first video's.
            Assert.Equal(watched, Results.Count);
            Assert.Equal("AT_RewardVideo", view.Get<Label>("Node/Text").Text);
            Assert.Equal("Close", view.Get<Label>("Node/CloseButton/BaseText").Text);

            Game.Click(view["Node/CloseButton"]);
            Assert.False(view.IsLive);
        }

        Assert.Equal([CALL_SUCCESS, CALL_SUCCESS], Results);
        Assert.Empty(Game.MissingKeys);
    }

    [Theory]
    [InlineData(AT_RewardVideo, true)]
    [InlineData(AT_Reward_IntVideo, false)]
    [InlineData(AT_Interstitial, false)]
    public void Only_a_rewarded_video_explains_its_failure_and_every_failure_frees_the_lock(AdsType type, bool showsDialog)
    {
        Start();
        Bridge.Videos = VideoScript.Fail;
        Show("any", type);
        Game.Frames(3);

        Assert.Equal([CALL_FALIED], Results);
        Assert.Equal(showsDialog, Game.IsOpen<QJConfirmForm>());
        Assert.False(GameEntryBase.Platform.IsShowingAd);
    }

    [Fact]
    public void Skipped_ads_succeed_without_the_platform()
    {
        Start("""{ "CustomDic": { "SkipAd": true } }""");
        Show(AdManager.FreeCoinRV);

        // No frame runs between Show and this check, so a skipped ad has to answer inside the call
        // itself.
        Assert.Equal([CALL_SUCCESS], Results);
        Assert.Empty(Bridge.Calls);
    }

    [Fact]
    public void Interstitials_begin_with_the_second_finished_match()
    {
        Start();
        var player = PlayerService.Instance.UserData;
        // One game in one mode is too few; one more in the other mode makes 1 + 1 = 2 across both,
        // so the two calls below may send a single request between them.
        player.ComputerMode.GamePlayCount = 1;
        Ads.PlayGameInterstitialAd(AdManager.GameEndCP);
        player.TwoPlayerMode.GamePlayCount = 1;
        Ads.BackHomePlayInterstitialAd(AdManager.BackHomeCP);
        Game.Frames(2);

        Assert.Equal([new AdParamStruct("cp_002", AT_Interstitial)], Bridge.AdRequests);
        Assert.Equal(["Ads_chapinAdCount", "Ads_chapinAdSuccessfulCount", "int_show_1", "int_show_1_in24hours"], Game.Events);
    }

    [Fact]
    public void Full_screen_videos_keep_more_than_a_minute_apart_even_across_a_restart()
    {
        Start();
        Assert.True(IsFullScreenVideoSent());

        // The clock is not jumped here, so the second request is held back only if the time of the
        // first outlived the restart.
        Game.Restart();
        Assert.False(IsFullScreenVideoSent());

        Game.JumpClock(TimeSpan.FromSeconds(61));
        Assert.True(IsFullScreenVideoSent());
    }

    /// <summary>
    /// Empties the list first, so that the count speaks for this one call and not for earlier
    /// requests.
    /// </summary>
    private bool IsFullScreenVideoSent()
    {
        Bridge.AdRequests.Clear();
        GameEntryBase.Platform.ShowAd(AT_FullScreenVideo, "full", null, 0, 0);
        return Bridge.AdRequests.Count > 0;
    }
}
