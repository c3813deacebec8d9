using System.Text.Json.Serialization;
using Carrom.Game.Data.Saves;

namespace Carrom.Game.Meta.FreeCoins;

/// <summary>How far up the free-coin ladder the player is, and when it starts again.</summary>
public sealed class FreeCoinUserData : CommonSaveData
{
    /// <summary>The last step collected; 0 for none.</summary>
    [JsonPropertyName("mCollectId")]
    public int CollectId { get; set => Set(ref field, value); }

    /// <summary>In Unix milliseconds; 0 while no reset is pending.</summary>
    [JsonPropertyName("mResetTime")]
    public long ResetTime { get; set => Set(ref field, value); }
}
