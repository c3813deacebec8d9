using System.Text.Json.Serialization;
using Carrom.Game.Data.Saves;

namespace Carrom.Game.Meta.Tasks;

/// <summary>The achievements, in the order in which they are listed.</summary>
public sealed class AchieveUserData : CommonSaveData
{
    [JsonPropertyName("mAchieveModels")]
    public SavedList<AchieveModel> AchieveModels { get; set => Set(ref field, value); } = [];
}
