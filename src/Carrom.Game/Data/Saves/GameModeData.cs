using System.Text.Json.Serialization;

namespace Carrom.Game.Data.Saves;

/// <summary>The matches played and won in one mode.</summary>
public sealed class GameModeData : SavedState
{
    [JsonPropertyName("mGamePlayCount")]
    public int GamePlayCount { get; set => Set(ref field, value); }

    [JsonPropertyName("mGameWinCount")]
    public int GameWinCount { get; set => Set(ref field, value); }
}
