using System.Text.Json.Serialization;

namespace Carrom.Game.Data.Saves;

/// <summary>The player's progress through the stages and the star chests.</summary>
public sealed class StageUseData : CommonSaveData
{
    public const string Key = "StageData";

    /// <summary>The stars gathered toward the next chest.</summary>
    [JsonPropertyName("CurStar")]
    public int CurStar { get; set => Set(ref field, value); }

    /// <summary>How many chests have been opened.</summary>
    [JsonPropertyName("OpenBoxId")]
    public int OpenBoxId { get; set => Set(ref field, value); }

    /// <summary>In the order in which the stages were first played.</summary>
    [JsonPropertyName("StageDatas")]
    public SavedList<StageData> StageDatas { get; set => Set(ref field, value); } = [];

    [JsonPropertyName("StageTryDatas")]
    public SavedList<StageTryData> StageTryDatas { get; set => Set(ref field, value); } = [];

    /// <summary>The day's free retry is still to be had.</summary>
    [JsonPropertyName("FirstFreeTry")]
    public bool FirstFreeTry { get; set => Set(ref field, value); }
}
