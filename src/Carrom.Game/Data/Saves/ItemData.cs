using System.Text.Json.Serialization;

namespace Carrom.Game.Data.Saves;

/// <summary>How much the player has of coins or of one prop.</summary>
public sealed class ItemData : SavedState
{
    [JsonPropertyName("mItemId")]
    public int ItemId { get; set => Set(ref field, value); }

    [JsonPropertyName("mCount")]
    public int Count { get; set => Set(ref field, value); }

    /// <summary>How much was ever spent.</summary>
    [JsonPropertyName("mUseCount")]
    public int UseCount { get; set => Set(ref field, value); }
}
