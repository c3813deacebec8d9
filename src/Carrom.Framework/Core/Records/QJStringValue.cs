using System.Text.Json.Serialization;

namespace Carrom.Framework.Core.Records;

/// <summary>A text from the server.</summary>
public sealed class QJStringValue(string value = "") : QJValue
{
    [JsonPropertyName("mValue")]
    public string Value { get; } = value;
}
