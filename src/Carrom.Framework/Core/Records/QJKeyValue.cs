using System.Text.Json.Serialization;

namespace Carrom.Framework.Core.Records;

/// <summary>A key and its value from the server.</summary>
public sealed class QJKeyValue<T1, T2>(T1 key, T2 value) : QJValue
{
    [JsonPropertyName("mKey")]
    public T1 Key { get; } = key;

    [JsonPropertyName("mValue")]
    public T2 Value { get; } = value;
}
