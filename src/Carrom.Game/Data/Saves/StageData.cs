/*
 * Holds one stage's stars as an entry in StageUseData.StageDatas; setting a different value
 * requests a save.
 */
using System.Text.Json.Serialization;

namespace Carrom.Game.Data.Saves;

/// <summary>The best result on one stage.</summary>
public sealed class StageData : SavedState
{
    [JsonPropertyName("Id")]
    public int Id { get; set => Set(ref field, value); }

    [JsonPropertyName("Star")]
    public int Star { get; set => Set(ref field, value); }
}
