/*
 * Takes a request from AddCommand to its callback. CheckCommand files an HTTP request in _pending
 * under its key, and NetService sends it; what comes back arrives as text through
 * AddExecuteCommand and waits in _replies. On its next tick the pump matches those texts to the
 * pending requests, lets the installed CommandDelegate convert the data, calls back and takes the
 * request out. The same tick then looks for a request that has waited too long. Socket requests
 * skip _pending, so they are neither matched nor timed out here.
 */
using System.Globalization;
using System.Text.Json;
using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;
using static Carrom.Framework.Core.QJConstant;

namespace Carrom.Framework.Platform.Server;

/// <summary>The queue of requests: it sends them, matches the replies to them, and times out those that get none.</summary>
/// <remarks>Its pump starts with the first request, so a game that makes none pays nothing for it.</remarks>
public sealed class CommandService : QJInstance<CommandService>
{
    private const float PumpSeconds = 1 / 60f;
    private const long DuplicateMillis = 5000;

    private readonly Queue<string> _replies = new();
    private readonly OrderedDictionary<string, NetData> _pending = [];

    /// <summary>
    /// Command X with index 7 gives X_7. An index of 0 leaves the command alone, and so does
    /// NetKey.Time, so two time requests share one key and the second can count as a duplicate.
    /// </summary>
    public static string GetKey(NetData httpData) => httpData.Index == 0 || httpData.Command == NetKey.Time
        ? httpData.Command
        : string.Create(CultureInfo.InvariantCulture, $"{httpData.Command}_{httpData.Index}");

    public static bool CheckIsArray(string data)
    {
        try
        {
            return Member(JsonElement.Parse(data), NetKey.ResponseMsg).ValueKind == JsonValueKind.Array;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>A reply that is an array completes no request.</summary>
    public static List<NetData> GetNetDateArrayFromList(string data) => [];

    public override void InitData() => GameEntryBase.Base.Node.Every(PumpSeconds, ExecuteCommand);

    public void AddCommand(NetData netData)
    {
        // CheckCommand stands before the status test: an HTTP request whose status forbids sending
        // is still filed, and ends by its time-out unless it is RS_NONE. A Queue request is not
        // even filed.
        if (netData.Queue || !CheckCommand(netData) || netData.RequestStatus != ERequestStatus.RS_MYDATA)
        {
            return;
        }

        switch (netData.RequestConnectType)
        {
            case ERequestConnectType.RCT_WSocket:
                QJSocketInterface.Delegate?.SendMsg(netData);
                break;
            case ERequestConnectType.RCT_Http:
                NetService.Instance.HttpUrl(netData);
                break;
        }
    }

    public void AddExecuteCommand(NetData netData) => AddCommand(netData);

    /// <summary>Keeps a reply for the next tick.</summary>
    public void AddExecuteCommand(string data)
    {
        if (!data.IsNullOrEmpty())
        {
            _replies.Enqueue(data);
        }
    }

    /// <summary>Records a request as pending, unless it is fresh and another with its key is still waiting.</summary>
    /// <returns>Whether it may be sent.</returns>
    public bool CheckCommand(NetData httpData)
    {
        if (httpData.RequestConnectType == ERequestConnectType.RCT_WSocket)
        {
            return true;
        }

        var key = GetKey(httpData);
        // The age is that of the new request, not of the waiting one: made 2 s ago, it is refused
        // as a duplicate; made 6 s ago, it replaces the waiting one.
        if (_pending.TryGetValue(key, out var waiting) && AgeOf(httpData) <= DuplicateMillis)
        {
            waiting.Asyn &= httpData.Asyn;
            return false;
        }

        // Removed before it is added, so that a reused key moves to the end and _pending stays in
        // the order of recording.
        _pending.Remove(key);
        _pending.Add(key, httpData);
        return true;
    }

    public void RemoveCommand(NetData httpData) => _pending.Remove(GetKey(httpData));

    /// <summary>The pending request that a reply answers, with its error code set and, on success, its response.</summary>
    /// <exception cref="JsonException">The text is no reply, or its data is not what the request expects.</exception>
    public NetData? GetNetDateFromList(string rootData)
    {
        var message = ObjectMember(JsonElement.Parse(rootData), NetKey.ResponseMsg);
        var (command, index) = (Member(message, NetKey.ActionName).ToString(), Member(message, NetKey.TimeName).ToString());
        // A blank index looks up the command alone; otherwise X and 7 look up X_7. A reply whose
        // key is no longer pending, say after a time-out, is dropped.
        if (command is "" || !_pending.TryGetValue(index is "" ? command : $"{command}_{index}", out var request))
        {
            return null;
        }

        var data = ObjectMember(message, NetKey.NetData);
        request.ErrorCode = ErrorOf(data);
        if (request.ErrorCode == 0)
        {
            Convert(request, JsonFormat.Fields.Write(data));
        }

        return request;
    }

    /// <summary>One tick of the pump.</summary>
    public void ExecuteCommand()
    {
        // Replies go before the time-out check, so an answer already queued still wins for an
        // overdue request. Replies that a callback queues meanwhile are handled in this same tick.
        while (_replies.TryDequeue(out var reply))
        {
            if (MatchOrDiscard(reply) is { } request)
            {
                Complete(request);
            }
        }

        CommandCheckAll();
    }

    /// <summary>Fails the first request that is overdue.</summary>
    public void CommandCheckAll()
    {
        foreach (var request in _pending.Values)
        {
            if (request.RequestStatus != ERequestStatus.RS_NONE
                && AgeOf(request) > GameEntryBase.WebRequest.Timeout.TotalMilliseconds)
            {
                request.ErrorCode = NetData.NoAnswer;
                Complete(request);
                // Completing changes _pending, so the loop must not go on to its next element.
                // Three overdue requests thus take three ticks, about 0.05 s.
                return;
            }
        }
    }

    private static long AgeOf(NetData request) => QJTimeUtils.CurrentTimeMillis() - request.Time;

    /// <summary>
    /// Gives a default element when the parent is no object or lacks the key; its text is empty and
    /// its kind Undefined, which the callers test for.
    /// </summary>
    private static JsonElement Member(JsonElement parent, string key) =>
        parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(key, out var value) ? value : default;

    private static JsonElement ObjectMember(JsonElement parent, string key) =>
        Member(parent, key) is { ValueKind: JsonValueKind.Object } value
            ? value
            : throw new JsonException($"'{key}' is no object.");

    /// <summary>
    /// No error member means 0, which is success; the number -404 and the text "-404" both give
    /// -404; a text that is no integer throws, and MatchOrDiscard drops the reply.
    /// </summary>
    private static int ErrorOf(JsonElement data) =>
        !data.TryGetProperty(NetKey.Error, out var error) ? 0
        : int.TryParse(error.ToString(), CultureInfo.InvariantCulture, out var code) ? code
        : throw new JsonException($"'{NetKey.Error}' is no integer.");

    private static void Convert(NetData request, string data)
    {
        if (CommandDelegate.Delegate is { } handler)
        {
            handler.ExecuteCommand(request, data);
        }
        else
        {
            QJDebug.Log("CommandDelegate.Delegate is null");
        }
    }

    private static void Notify(NetData request)
    {
        if (request.ErrorCode == 0)
        {
            var isSocket = request.RequestConnectType == ERequestConnectType.RCT_WSocket;
            request.CallBackFc?.Invoke(CallBackStatus.CALL_SUCCESS, isSocket ? request : request.ResponseData);
            return;
        }

        request.CallBackFc?.Invoke(CallBackStatus.CALL_FALIED, request);
        CommandDelegate.Delegate?.ErrorCommand(request);
    }

    private NetData? MatchOrDiscard(string reply)
    {
        try
        {
            return GetNetDateFromList(reply);
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException)
        {
            NetService.LogDiscarded(fault);
            return null;
        }
    }

    private void Complete(NetData request)
    {
        GameEntryBase.World.Log.Guard(request, Notify);
        RemoveCommand(request);
    }
}
