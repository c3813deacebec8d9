using Carrom.Framework.Platform;
using Carrom.Game.Forms;

namespace Carrom.Game.Meta.Ads;

/// <summary>What screens do alike with advertising. A banner is one line in <c>OnOpen</c> and none in <c>OnClose</c>.</summary>
public static class FormAds
{
    /// <summary>A pop-up's bottom banner.</summary>
    public static void ShowBannerWhileOpen(this MyQJXViewForm form) => HoldBanner(form, AdsType.AT_Banner_Bottom, isWanted: true);

    /// <summary>The home screen's bottom banner, which is asked for again whenever none is up.</summary>
    public static void KeepHomeBannerWhileOpen(this MyQJXViewForm form, bool isGuideComplete) =>
        KeepBanner(form, AdsType.AT_Banner_Bottom, isGuideComplete);

    /// <summary>The top banner of a match against the computer, which gives way to those of pop-ups and then returns.</summary>
    public static void KeepMatchBannerWhileOpen(this MyQJXViewForm form, bool isAiMode)
    {
        AdManager.Instance.InGameAiMode = isAiMode;

        // Cleared before the banner closes, which would otherwise bring it back.
        form.WhenClosed(() => AdManager.Instance.InGameAiMode = false);
        KeepBanner(form, AdsType.AT_Banner_Top, isAiMode);
    }

    /// <summary>Plays a rewarded video under the form's <see cref="MyQJXViewForm.IsClickBtn"/>, unless that is set.</summary>
    /// <remarks>
    /// A result that outlives this opening of the form is dropped, so its ways out should heed the guard, unless
    /// <paramref name="paysAfterClose"/> is set.
    /// </remarks>
    /// <param name="form">The open form that asks.</param>
    /// <param name="placeId">One of the placements of <see cref="AdManager"/>.</param>
    /// <param name="watched">Grants the reward: at most once, and only on success.</param>
    /// <param name="asked">Runs just before the request, to send the click's analytics event.</param>
    /// <param name="keepsGuard">Leaves the guard set after a success, for a form that is then on its way out.</param>
    /// <param name="paysAfterClose">Grants a watched video even if the form has closed, or opened again, meanwhile.</param>
    public static void RequestVideo(
        this MyQJXViewForm form,
        string placeId,
        Action watched,
        Action? asked = null,
        bool keepsGuard = false,
        bool paysAfterClose = false)
    {
        if (form.IsClickBtn || !form.IsOpen)
        {
            return;
        }

        form.IsClickBtn = true;
        var opening = form.SerialId;
        asked?.Invoke();

        // The platform calls back once for each request, however often the network reports.
        AdManager.Instance.ShowAd(AdManager.GetRVAdParamStruct(placeId), result =>
        {
            if (!paysAfterClose && (!form.IsOpen || form.SerialId != opening))
            {
                return;
            }

            var isWatched = result?.mStatus == CallBackStatus.CALL_SUCCESS;
            form.IsClickBtn = isWatched && keepsGuard;
            if (isWatched)
            {
                watched();
            }
        });
    }

    private static void KeepBanner(MyQJXViewForm form, AdsType type, bool isWanted)
    {
        var retry = form.Node.GetOrAdd<BannerRetry>();
        (retry.Type, retry.Enabled) = (type, isWanted);
        HoldBanner(form, type, isWanted);
    }

    private static void HoldBanner(MyQJXViewForm form, AdsType type, bool isWanted)
    {
        if (isWanted)
        {
            AdManager.Instance.PlayBannerAd(AdManager.Banner, type);
        }

        form.WhenClosed(() => AdManager.Instance.CloseBannerAd(AdManager.Banner, type));
    }
}
