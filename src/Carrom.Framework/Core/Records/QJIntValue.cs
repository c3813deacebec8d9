using System.Text.Json.Serialization;

namespace Carrom.Framework.Core.Records;

/// <summary>A whole number from the server.</summary>
public sealed class QJIntValue(int value = 0) : QJValue
{
    [JsonPropertyName("mValue")]
    public int Value { get; } = value;
}
