using System.Text.Json.Serialization;

namespace Carrom.Game.Meta.Tasks;

/// <summary>The saved state of an achievement.</summary>
public sealed class AchieveModel : GoalModel
{
    [JsonPropertyName("mCompleteCount")]
    public int CompleteCount { get => Count; set => Count = value; }
}
