using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform.Server;

/// <summary>One request to the game server or to a web page, with its reply and its callback.</summary>
public sealed class NetData(
    string command,
    object? data = null,
    Action<CallBackStatus, object?>? callBackFc = null,
    bool queue = false,
    bool asyn = true,
    bool isToJson = true) : QJModelBase
{
    /// <summary>The <see cref="QJModelBase.ErrorCode"/> of a request that failed on its way, or timed out.</summary>
    public const int NoAnswer = -404;

    public static string PlayerId { get => Session.PlayerId; set => Session.PlayerId = value; }

    public static int AreaId { get => Session.AreaId; set => Session.AreaId = value; }

    public string Command { get; set; } = command;

    public object? RequestData { get; set; } = data;

    /// <summary>What the installed <see cref="CommandDelegate"/> made of the reply's data.</summary>
    public object? ResponseData { get; set; }

    /// <summary>Gets the <see cref="ResponseData"/> on success, and this request on failure.</summary>
    public Action<CallBackStatus, object?>? CallBackFc { get; set; } = callBackFc;

    /// <summary>Such a request is never sent.</summary>
    public bool Queue { get; set; } = queue;

    public bool Asyn { get; set; } = asyn;

    /// <summary>The base address, if it is not to be the transport's.</summary>
    public string UrlStr { get; set; } = "";

    /// <summary>When it was made or last written, in Unix milliseconds; its time-out counts from here.</summary>
    public long Time { get; set; } = QJTimeUtils.CurrentTimeMillis();

    public ERequestStatus RequestStatus { get; set; } = ERequestStatus.RS_MYDATA;

    public ERequestConnectType RequestConnectType { get; set; } = ERequestConnectType.RCT_Http;

    /// <summary>A text to send in place of the envelope.</summary>
    public string SerializedStr { get; set; } = "";

    public string ChannelId { get; set; } = GameEntryBase.Platform.GetChannel();

    /// <summary>0 stands for the configuration's.</summary>
    public int GameId { get; set; }

    /// <summary>Whether the <see cref="RequestData"/> is a record to write, rather than JSON already.</summary>
    public bool IsToJson { get; set; } = isToJson;

    /// <summary>The sequence number, which the server echoes.</summary>
    public int Index { get; set; } = Session.NextIndex++;

    /// <summary>A plain GET of <see cref="UrlStr"/>, with no envelope.</summary>
    public bool ThirdPartyUrl { get; set; }

    private static SessionState Session => RunScope.State<SessionState>();

    public string Serialize()
    {
        if (!SerializedStr.IsNullOrEmpty())
        {
            return SerializedStr;
        }

        Time = QJTimeUtils.CurrentTimeMillis();
        if (Queue)
        {
            return "";
        }

        var dataText = !IsToJson ? $"{RequestData}" : RequestData is null ? "{}" : JsonFormat.Fields.Write(RequestData);
        return ThirdPartyUrl ? dataText : Envelopes.Request(this, dataText);
    }

    /// <summary>Reads the <see cref="ResponseData"/> from field JSON, unless there is none.</summary>
    public void DeSerialize<T>(string value)
    {
        if (!value.IsNullOrEmpty())
        {
            ResponseData = ClassFactory.GetClassByName<T>(value);
        }
    }

    private sealed class SessionState
    {
        public string PlayerId = "";
        public int AreaId;
        public int NextIndex = 1;
    }
}
