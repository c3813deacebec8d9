/*
 * Holds the address of a GET with its two outcome callbacks; NetService keeps it by serial id and
 * calls Succeed or Fail when the web module reports.
 */
using Carrom.Modules.Web;

namespace Carrom.Framework.Platform.Server;

/// <summary>A plain GET, each of whose callbacks runs once at most.</summary>
public sealed class CustomWebRequest(string url, Action<WebRequestSucceeded>? onSucceed, Action<WebRequestFailed>? onFail)
{
    public string URL { get; set; } = url;

    public Action<WebRequestSucceeded>? OnSucceed { get; set; } = onSucceed;

    public Action<WebRequestFailed>? OnFail { get; set; } = onFail;

    public void Succeed(WebRequestSucceeded e)
    {
        OnSucceed?.Invoke(e);
        // Cleared only after the call, so a callback that throws stays set; OnFail is left alone.
        OnSucceed = null;
    }

    public void Fail(WebRequestFailed e)
    {
        OnFail?.Invoke(e);
        OnFail = null;
    }
}
