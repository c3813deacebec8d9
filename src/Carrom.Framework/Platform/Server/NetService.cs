/*
 * Carries requests to the web module and its results back to CommandService. Sending gives a
 * serial id, which is kept in _customRequests or _commandRequests; the success and failure events
 * are sorted by it, and an id in neither is ignored. For a queued request the outcome becomes a
 * reply text, so its callback runs from the pump and not from the web event. InitData has to
 * subscribe before results can arrive.
 */
using System.Text;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Helpers;
using Carrom.Modules.Web;
using static Carrom.Framework.Core.QJConstant;

namespace Carrom.Framework.Platform.Server;

/// <summary>The HTTP side of the queue: it packs requests for the wire, and turns what comes back into replies.</summary>
public sealed class NetService : QJInstance<NetService>
{
    private readonly Dictionary<int, CustomWebRequest> _customRequests = [];
    private readonly HashSet<int> _commandRequests = [];

    /// <summary>The base address of the requests that name none.</summary>
    public string ServerUrl { get; private set; } = ConfiguredUrl;

    private static QJConfigComponent Config => GameEntryBase.QJConfig;

    /// <summary>
    /// Read afresh at each use, but ServerUrl copies it once when the service is made; a later
    /// change of the settings reaches it only through SetServerUrl.
    /// </summary>
    private static string ConfiguredUrl => Config.NetConfigs[Config.IsDebugTestUrl ? "TestUrl" : "OnlineUrl"];

    public override void InitData()
    {
        GameEntryBase.Event.Subscribe<WebRequestSucceeded>(OnWebRequestSuccess);
        GameEntryBase.Event.Subscribe<WebRequestFailed>(OnWebRequestFailure);
    }

    /// <summary>An empty address restores the configured one, and the test server is never left.</summary>
    public void SetServerUrl(string url)
    {
        ServerUrl = url.IsNullOrEmpty() || Config.IsDebugTestUrl ? ConfiguredUrl : url;
        QJDebug.Log($"=[{ServerUrl}]=");
    }

    public void HttpUrl(NetData netData)
    {
        var baseUrl = netData.UrlStr.IsNullOrEmpty() ? ServerUrl : netData.UrlStr;
        var userData = Envelopes.UserData(netData);
        var url = netData.ThirdPartyUrl ? baseUrl : ActionUrl(baseUrl, netData.Command);
        // An empty body makes Send use a GET, which is how a third-party page is fetched.
        _commandRequests.Add(Send(url, netData.ThirdPartyUrl ? [] : Pack(netData.Serialize(), url), userData));
    }

    /// <summary>Sends "command#body", or just "command", and does not listen for the answer.</summary>
    public void HttpUrl(string url)
    {
        // X#Y gives command X and body Y. With no # or more than one, the whole text is the
        // command and the body is empty, hence a GET.
        var (command, body) = url.Split('#') is [var first, var second] ? (first, second) : (url, "");
        QJDebug.Log($">>>>{body}");
        Send(ActionUrl(ServerUrl, command), Encoding.UTF8.GetBytes(body), userData: null);
    }

    public void CustomRequest(CustomWebRequest request) =>
        _customRequests[QJWebRequestAgentHelper.Request(request.URL, userData: null)] = request;

    public void OnWebRequestSuccess(WebRequestSucceeded e)
    {
        // Remove both tests and takes, so a second event for the same id does nothing. An empty
        // response to a queued request also takes the id but queues no reply, and the request
        // waits for its time-out.
        if (_customRequests.Remove(e.SerialId, out var custom))
        {
            custom.Succeed(e);
        }
        else if (_commandRequests.Remove(e.SerialId) && e.Response.Length > 0)
        {
            var reply = Envelopes.IsThirdParty(e.UserData) ? Envelopes.PageReply(e.UserData) : UnpackOrDiscard(e.Response);
            CommandService.Instance.AddExecuteCommand(reply);
        }
    }

    public void OnWebRequestFailure(WebRequestFailed e)
    {
        if (_customRequests.Remove(e.SerialId, out var custom))
        {
            custom.Fail(e);
        }
        else if (_commandRequests.Remove(e.SerialId))
        {
            // Carries NoAnswer, -404, in the shape of a server reply, so failures share the
            // queue's path.
            CommandService.Instance.AddExecuteCommand(Envelopes.FailureReply(e.UserData));
            QJDebug.Log($"请求失败{e.ErrorMessage}");
        }
    }

    /// <summary>An unreadable reply completes nothing: its request ends by its time-out.</summary>
    internal static void LogDiscarded(Exception fault) => QJDebug.Error($"A reply of the server is unreadable. {fault.Message}");

    /// <summary>
    /// Adds no slash: base B/ and command X give B/X.action.
    /// </summary>
    private static string ActionUrl(string baseUrl, string command) => $"{baseUrl}{command}.action";

    private static int Send(string url, byte[] body, string? userData) =>
        body.Length > 0 ? QJWebRequestAgentHelper.Request(url, body, userData) : QJWebRequestAgentHelper.Request(url, userData);

    private static byte[] Pack(string envelope, string url)
    {
        // Not escaped here: the helper escapes the whole body, this equals sign included.
        var text = $"{NetKey.RequestMsg}={StringUtils.CompressString(envelope)}";
        var body = Encoding.UTF8.GetBytes(text);
        if (Config.IsShowNetLog)
        {
            QJDebug.Log($"原始数据= {envelope}");
            QJDebug.Log($"{url}?{NetKey.RequestMsg}={envelope}");
            QJDebug.Log($"data base64 = {text}");
            QJDebug.Log($"postData={Convert.ToHexString(body)}");
        }

        return body;
    }

    private static string UnpackOrDiscard(byte[] response)
    {
        try
        {
            var reply = StringUtils.DecompressString(Encoding.UTF8.GetString(response));
            if (Config.IsShowNetLog)
            {
                QJDebug.Log($"responseJson：{reply}");
            }

            return Envelopes.Wrapped(reply);
        }
        catch (Exception fault) when (fault is FormatException or InvalidDataException)
        {
            LogDiscarded(fault);
            // AddExecuteCommand ignores an empty text, so nothing is queued.
            return "";
        }
    }
}
