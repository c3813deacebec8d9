using System.Text.Json.Serialization;

namespace Carrom.Framework.Core.Storage;

/// <summary>The base of an item of a <see cref="QJDataDictionary{TKey, TValue}"/>.</summary>
public abstract class QJDataBase<TKey>
    where TKey : notnull
{
    [JsonPropertyName("mId")]
    public TKey Id { get; set; } = default!;

    [JsonIgnore]
    public bool IsAcquire { get; set; }

    /// <summary>Readies the item for another use.</summary>
    public virtual void Clear()
    {
    }
}
