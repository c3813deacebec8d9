/*
 * Holds one element of the array that CommandDelegate reads for NetKey.FindNotice; the attributes
 * carry the server's JSON names, so those must stay when a property is renamed.
 */
using System.Text.Json.Serialization;

namespace Carrom.Framework.Platform.Server.Records;

/// <summary>A notice from the server to all players.</summary>
public sealed class NoticeData
{
    [JsonPropertyName("mId")]
    public string? Id { get; set; }

    [JsonPropertyName("mContent")]
    public string? Content { get; set; }

    [JsonPropertyName("mReward")]
    public string? Reward { get; set; }

    /// <summary>
    /// A number here, whereas QJMail takes its date as text.
    /// </summary>
    [JsonPropertyName("mDate")]
    public long Date { get; set; }

    [JsonPropertyName("mIsReceive")]
    public int IsReceive { get; set; }

    [JsonPropertyName("mSignature")]
    public string? Signature { get; set; }
}
