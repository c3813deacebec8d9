using System.Text.Json.Serialization;

namespace Carrom.Game.Meta.Tasks;

/// <summary>The saved state of a daily task.</summary>
public sealed class TaskModel : GoalModel
{
    [JsonPropertyName("mMissionCount")]
    public int MissionCount { get => Count; set => Count = value; }
}
