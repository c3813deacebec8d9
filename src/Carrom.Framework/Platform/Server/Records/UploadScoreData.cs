using System.Text.Json.Serialization;

namespace Carrom.Framework.Platform.Server.Records;

/// <summary>A score on its way to the server's leaderboard.</summary>
public sealed class UploadScoreData(int score, int crossId, int type)
{
    [JsonPropertyName("mScore")]
    public int Score { get; set; } = score;

    [JsonPropertyName("mCrossId")]
    public int CrossId { get; set; } = crossId;

    [JsonPropertyName("mType")]
    public int Type { get; set; } = type;
}
