/*
 * Checks how forms hold banners and ask for videos, with a probe form registered under real form
 * ids in place of the real screens. Open hands an action over as the form's user data and the
 * probe runs it in OnOpen, so each test picks the banner rule of that opening. The counters _asked
 * and _paid are raised by the two callbacks of RequestVideo, which keeps presses that led to a
 * request apart from payments.
 */
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Framework.Platform;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Harness;
using Carrom.Harness.Platform;

namespace Carrom.Tests.Game.Meta.Ads;

public sealed class FormAdsTests : AdFixture
{
    private static readonly string[] Banners = ["TopBanner", "BottomBanner"];

    private int _asked;
    private int _paid;

    [Fact]
    public void A_pop_up_takes_the_banner_from_a_match_and_gives_it_back()
    {
        Start(Setup.AdMockUps);
        var match = Open(UIFormId.SpinForm, form => form.KeepMatchBannerWhileOpen(isAiMode: true));
        Assert.Equal("TopBanner", BannersOnScreen());

        var popUp = Open(UIFormId.TaskForm, form => form.ShowBannerWhileOpen());
        Game.Wait(3);
        Assert.Equal("BottomBanner", BannersOnScreen());

        popUp.Close();
        Assert.Equal("TopBanner", BannersOnScreen());

        match.Close();
        Game.Wait(3);
        Assert.Equal("", BannersOnScreen());
    }

    [Fact]
    public void A_banner_that_is_not_ready_is_asked_for_at_growing_intervals()
    {
        Start();
        Bridge.NotReady.Add(AdsType.AT_Banner_Bottom);
        Open(UIFormId.SpinForm, form => form.KeepHomeBannerWhileOpen(isGuideComplete: true));
        // Drops whatever was called at the opening, so that the count covers the retries alone.
        Bridge.Calls.Clear();

        // After 1, 3 and 6 seconds, and next after 10.
        Game.Wait(9.5);
        Assert.Equal(3, Bridge.Calls.Count);

        Bridge.NotReady.Clear();
        // The waits add up to 9.5 + 1 = 10.5 seconds, so the try at 10 falls in here and finds the
        // banner ready.
        Game.Wait(1);
        Assert.True(Ads.IsShowBottomBannerAd);

        // The form still wants its banner, so it has to come back. It does so within 1.1 seconds,
        // which means that the interval has started again from its shortest.
        Ads.CloseBannerAd(AdManager.Banner, AdsType.AT_Banner_Bottom);
        Game.Wait(1.1);
        Assert.True(Ads.IsShowBottomBannerAd);
    }

    [Fact]
    public void A_match_that_wants_no_banner_gets_none_on_a_form_that_had_one_before()
    {
        Start();
        Open(UIFormId.SpinForm, form => form.KeepMatchBannerWhileOpen(isAiMode: true)).Close();
        Bridge.AdRequests.Clear();

        // A closed form is used again for the same id, so the wish for a banner from the opening
        // before must not carry over.
        Open(UIFormId.SpinForm, form => form.KeepMatchBannerWhileOpen(isAiMode: false));
        Game.Wait(3);

        Assert.Empty(Bridge.AdRequests);
    }

    /// <summary>
    /// The last two values are what is expected after both reports: a cancel frees the guard even
    /// when it was to be kept, and a success keeps it only on request.
    /// </summary>
    [Theory]
    [InlineData(CallBackStatus.CALL_SUCCESS, false, 1, false)]
    [InlineData(CallBackStatus.CALL_SUCCESS, true, 1, true)]
    [InlineData(CallBackStatus.CALL_CANCEL, true, 0, false)]
    public void A_video_pays_once_however_often_it_is_pressed_or_reported(
        CallBackStatus status, bool keepsGuard, int paid, bool guard)
    {
        Start();
        Bridge.Videos = VideoScript.Hold;
        var form = Open(UIFormId.SpinForm);

        RequestVideo(form, keepsGuard);
        // The first video is still held, so this press meets the guard and _asked stays at 1.
        RequestVideo(form, keepsGuard);
        Bridge.EndVideo(status);
        Bridge.EndVideo();

        Assert.Equal((1, paid, guard), (_asked, _paid, form.IsClickBtn));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_result_that_outlives_its_opening_touches_nothing(bool isReopened)
    {
        Start();
        Bridge.Videos = VideoScript.Hold;
        var form = Open(UIFormId.SpinForm);
        RequestVideo(form);
        form.Close();
        if (isReopened)
        {
            // The form is the same object as before, so the late result can be told apart only by
            // its opening. The guard set here belongs to the new opening and has to stay set.
            Assert.Same(form, Open(UIFormId.SpinForm, again => again.IsClickBtn = true));
        }

        Bridge.EndVideo();

        Assert.Equal((0, true), (_paid, form.IsClickBtn));
    }

    private void RequestVideo(ProbeForm form, bool keepsGuard = false) =>
        form.RequestVideo(AdManager.SpinRV, watched: () => _paid++, asked: () => _asked++, keepsGuard);

    /// <summary>
    /// Finds the form by its serial id, since several probes may be open at once. It throws if the
    /// form was refused or is not there after two frames.
    /// </summary>
    private ProbeForm Open(UIFormId id, Action<ProbeForm>? opened = null)
    {
        FormCatalog.Add<ProbeForm>(id, _ => new Node("Probe"));
        var serialId = UiManager.Instance.OpenUIForm(id, opened)!.Value;
        Game.Frames(2);
        return (ProbeForm)GameEntryBase.UI.Forms.Single(form => form.SerialId == serialId);
    }

    /// <summary>
    /// Gives the live banners in the order of Banners, and an empty string for none. The two frames
    /// let a change reach the canvas first.
    /// </summary>
    private string BannersOnScreen()
    {
        Game.Frames(2);
        return string.Join(' ', Banners.Where(name => Game.Canvas[name].IsLive));
    }

    private sealed class ProbeForm : MyQJXViewForm
    {
        protected override void OnOpen(object? userData)
        {
            base.OnOpen(userData);
            (userData as Action<ProbeForm>)?.Invoke(this);
        }
    }
}
