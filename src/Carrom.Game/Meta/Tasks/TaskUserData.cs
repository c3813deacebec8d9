using System.Text.Json.Serialization;
using Carrom.Game.Data.Saves;

namespace Carrom.Game.Meta.Tasks;

/// <summary>Today's tasks, in the order in which they are listed.</summary>
public sealed class TaskUserData : CommonSaveData
{
    [JsonPropertyName("mTaskModels")]
    public SavedList<TaskModel> TaskModels { get; set => Set(ref field, value); } = [];
}
