using System.Text.Json.Serialization;
using Carrom.Game.Data.Saves;

namespace Carrom.Game.Meta.Spin;

/// <summary>The spins that the player has used.</summary>
public sealed class SpinUserData : CommonSaveData
{
    /// <summary>Today's spins for a video.</summary>
    [JsonPropertyName("mSpinCount")]
    public int SpinCount { get; set => Set(ref field, value); }

    /// <summary>When the next free spin is due, in Unix milliseconds.</summary>
    [JsonPropertyName("mFreeTime")]
    public long FreeTime { get; set => Set(ref field, value); }
}
