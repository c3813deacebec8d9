using System.Text.Json.Serialization;

namespace Carrom.Framework.Platform.Server.Records;

/// <summary>A mail from the server, whose reward and date are in the server's own formats.</summary>
public sealed class QJMail
{
    [JsonPropertyName("mId")]
    public string? Id { get; set; }

    [JsonPropertyName("mType")]
    public int Type { get; set; }

    [JsonPropertyName("mContent")]
    public string? Content { get; set; }

    [JsonPropertyName("mTitle")]
    public string? Title { get; set; }

    [JsonPropertyName("mReward")]
    public string? Reward { get; set; }

    [JsonPropertyName("mDate")]
    public string? Date { get; set; }

    [JsonPropertyName("mReceive")]
    public int Receive { get; set; }
}
