using System.Text.Json.Serialization;

namespace Carrom.Framework.Core.Records;

/// <summary>A list of records from the server or the native side.</summary>
public sealed class QJArray<T> : QJValue
{
    public QJArray()
    {
    }

    public QJArray(IEnumerable<T>? items) => Value.AddRange(items ?? []);

    [JsonPropertyName("mType")]
    public int Type { get; set; }

    [JsonPropertyName("mValue")]
    public List<T> Value { get; init; } = [];

    [JsonIgnore]
    public int Count => Value.Count;

    public T this[int index] => Value[index];
}
