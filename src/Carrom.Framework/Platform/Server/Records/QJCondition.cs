using System.Text.Json.Serialization;

namespace Carrom.Framework.Platform.Server.Records;

/// <summary>A numbered value that the server keeps.</summary>
public sealed class QJCondition
{
    [JsonPropertyName("mId")]
    public int Id { get; set; }

    [JsonPropertyName("mValue")]
    public int Value { get; set; }
}
