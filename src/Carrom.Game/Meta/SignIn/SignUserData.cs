using System.Text.Json.Serialization;
using Carrom.Framework.Core;
using Carrom.Game.Data.Saves;

namespace Carrom.Game.Meta.SignIn;

/// <summary>The player's place in the sign-in calendar. Times are Unix milliseconds.</summary>
public sealed class SignUserData : CommonSaveData
{
    /// <summary>Runs on from week to week, and steps over the multiples of <see cref="SignManager.MaxDay"/>.</summary>
    [JsonPropertyName("mSignDay")]
    public int SignDay { get; set => Set(ref field, value); } = 1;

    [JsonPropertyName("mCreateTime")]
    public long CreateTime { get; set => Set(ref field, value); } = QJTimeUtils.CurrentTimeMillis();

    /// <summary>The last collection; 0 for never.</summary>
    [JsonPropertyName("mUpdateTime")]
    public long UpdateTime { get; set => Set(ref field, value); }
}
