/*
 * Carries one leaderboard row, its properties tied by attributes to the server's JSON names, which
 * must stay when a property is renamed.
 */
using System.Text.Json.Serialization;

namespace Carrom.Framework.Platform.Server.Records;

/// <summary>A row of the server's leaderboard.</summary>
public sealed class QJRankingData
{
    [JsonPropertyName("mId")]
    public string? Id { get; set; }

    [JsonPropertyName("mOrder")]
    public int Order { get; set; }

    [JsonPropertyName("mIcon")]
    public string? Icon { get; set; }

    /// <summary>
    /// Read from mName, so here the two names differ by more than the prefix.
    /// </summary>
    [JsonPropertyName("mName")]
    public string? NickName { get; set; }

    [JsonPropertyName("mScore")]
    public int Score { get; set; }

    [JsonPropertyName("mCrossId")]
    public int CrossId { get; set; }
}
