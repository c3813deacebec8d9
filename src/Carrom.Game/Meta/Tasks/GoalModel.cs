using System.Text.Json.Serialization;
using Carrom.Game.Data.Saves;

namespace Carrom.Game.Meta.Tasks;

/// <summary>The saved state of something that counts up to a target and is then claimed: a task or an achievement.</summary>
public abstract class GoalModel : SavedState
{
    /// <summary>Its row in the table.</summary>
    [JsonPropertyName("mId")]
    public int Id { get; init; }

    [JsonPropertyName("mHasGetReward")]
    public bool HasGetReward { get; set => Set(ref field, value); }

    /// <summary>May pass the target. Each kind saves it under a name of its own.</summary>
    internal int Count { get; set => Set(ref field, value); }

    public bool CanClaim(int target) => !HasGetReward && Count > 0 && Count >= target;
}
