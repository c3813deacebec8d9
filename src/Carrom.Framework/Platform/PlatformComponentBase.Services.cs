/*
 * Sends small requests to the native side by action name, mostly with plain text as the parameter
 * instead of a JSON map. Requests that need a result use CustomMethodByString, which returns it
 * within the same call, so no callback is registered here.
 */
using static Carrom.Framework.Core.QJConstant;

namespace Carrom.Framework.Platform;

/// <summary>The small native services, each of them one custom call.</summary>
public partial class PlatformComponentBase
{
    /// <summary>
    /// Shared by two calls of the same action, which differ only in whether they return the answer.
    /// </summary>
    private const string PrivacyParam = "privacy";

    public void GotoReview(int star) => CustomMethod(ActionName.GotoReview, Text(star));

    /// <summary>False also when the answer is no boolean.</summary>
    public bool JoinQQGroup(string key) =>
        bool.TryParse(CustomMethodByString(ActionName.JoinQQGroup, key), out var joined) && joined;

    /// <summary>
    /// CustomMethod leaves this action out of its debug log, so the text is not logged a second
    /// time there.
    /// </summary>
    public void LogNormal(string param) => CustomMethod(ActionName.LogNormal, param);

    public void LogPerfStart(string param) => CustomMethod(ActionName.LogPerfStart, param);

    public void LogPerfStop(string param) => CustomMethod(ActionName.LogPerfStop, param);

    /// <summary>
    /// The time is passed on unconverted, so the caller must supply the unit the native side
    /// expects.
    /// </summary>
    public void LocalNotification(string title, string content, long time) =>
        CustomMethod(ActionName.LocalNotification, MapOf(("title", title), ("content", content), ("time_long", time)));

    public void PrivacyPolicy() => CustomMethod(ActionName.PrivacyPolicy, PrivacyParam);

    public string GetPrivacyPolicyUrl() => CustomMethodByString(ActionName.PrivacyPolicy, PrivacyParam);

    public string GetDeviceLevel() => CustomMethodByString(ActionName.GetDeviceLevel, "");

    /// <summary>
    /// Sends lower-case words, whereas Text, used for the splash status, gives "True" or "False".
    /// </summary>
    public void SetAdBlockingStatus(bool isBlocking) => CustomMethod(ActionName.AdBlocking, isBlocking ? "true" : "false");

    public void ShowSplashStatus(bool isShown) => CustomMethod("ShowSplashStatus", Text(isShown));

    public void CMPPolicy(string param) => CustomMethod(ActionName.CMPPolicy, param);

    public void CMPPolicyRequest() => CMPPolicy("request");

    public void CMPPolicyReset() => CMPPolicy("reset");

    public string CMPPolicyStatus() => CustomMethodByString(ActionName.CMPPolicy, "consentStatus");
}
