using System.Text.Json.Serialization;
using Carrom.Framework.Core;
using Carrom.Game.Data.Saves;

namespace Carrom.Game.Meta.Analytics;

/// <summary>The saved counters behind the derived analytics events. Times are Unix milliseconds.</summary>
public sealed class StatUserData : CommonSaveData
{
    /// <summary>The last launch that was counted.</summary>
    [JsonPropertyName(nameof(OpenGameTime))]
    public long OpenGameTime { get; set => Set(ref field, value); } = QJTimeUtils.CurrentTimeMillis();

    /// <summary>On how many days in a row the game has been launched.</summary>
    [JsonPropertyName(nameof(OpenSeqDay))]
    public int OpenSeqDay { get; set => Set(ref field, value); } = 1;

    /// <summary>The install.</summary>
    [JsonPropertyName(nameof(CreateUserTime))]
    public long CreateUserTime { get; init; } = QJTimeUtils.CurrentTimeMillis();

    /// <summary>The highest count of games reported today.</summary>
    [JsonPropertyName(nameof(Stage))]
    public int Stage { get; set => Set(ref field, value); }

    /// <summary>The highest count of games reported within 24 hours of the install.</summary>
    [JsonPropertyName(nameof(StageInBy24))]
    public int StageInBy24 { get; set => Set(ref field, value); }

    /// <summary>Interstitials shown today.</summary>
    [JsonPropertyName(nameof(ShowINCount))]
    public int ShowINCount { get; set => Set(ref field, value); }

    [JsonPropertyName(nameof(ShowINCountBy24))]
    public int ShowINCountBy24 { get; set => Set(ref field, value); }

    /// <summary>Rewarded videos watched today.</summary>
    [JsonPropertyName(nameof(ShowRewardCount))]
    public int ShowRewardCount { get; set => Set(ref field, value); }

    [JsonPropertyName(nameof(ShowRewardCountBy24))]
    public int ShowRewardCountBy24 { get; set => Set(ref field, value); }
}
