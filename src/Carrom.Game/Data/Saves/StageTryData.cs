using System.Text.Json.Serialization;

namespace Carrom.Game.Data.Saves;

/// <summary>One day's counted retries of one stage.</summary>
public sealed class StageTryData : SavedState
{
    [JsonPropertyName("Id")]
    public int Id { get; set => Set(ref field, value); }

    [JsonPropertyName("Count")]
    public int Count { get; set => Set(ref field, value); }

    /// <summary>A moment of that day, in Unix milliseconds.</summary>
    [JsonPropertyName("TryTime")]
    public long TryTime { get; set => Set(ref field, value); }
}
