using System.Text.Json.Serialization;

namespace Carrom.Framework.Core.Records;

/// <summary>A fractional number from the server.</summary>
public sealed class QJFloatValue(float value = 0) : QJValue
{
    [JsonPropertyName("mValue")]
    public float Value { get; } = value;
}
