/*
 * Holds the profile that PlayerService loads and changes. Setting a different value asks SaveBook
 * for a save with the frame; the item list, its entries and the mode counters do so themselves, so
 * callers need not save.
 */
using System.Text.Json.Serialization;

namespace Carrom.Game.Data.Saves;

/// <summary>The player's profile: names, coins and props, match counts and level.</summary>
public sealed class UserData : CommonSaveData
{
    public const string Key = "UserData";
    public const string DefaultName = "Player";
    public const string DefaultPlayerName1 = "Player1";
    public const string DefaultPlayerName2 = "Player2";

    /// <summary>
    /// The attribute's name is the one stored; changing it would leave the saved value unread.
    /// </summary>
    [JsonPropertyName("mName")]
    public string Name { get; set => Set(ref field, value); } = DefaultName;

    /// <summary>The first side of a two-player match.</summary>
    [JsonPropertyName("mPlayerName1")]
    public string PlayerName1 { get; set => Set(ref field, value); } = DefaultPlayerName1;

    [JsonPropertyName("mPlayerName2")]
    public string PlayerName2 { get; set => Set(ref field, value); } = DefaultPlayerName2;

    [JsonPropertyName("mIcon")]
    public string Icon { get; set => Set(ref field, value); } = "";

    /// <summary>
    /// PlayerService.GetItemData adds an entry only when it finds none for that id.
    /// </summary>
    [JsonPropertyName("mItems")]
    public SavedList<ItemData> Items { get; set => Set(ref field, value); } = [];

    /// <summary>The tutorial was completed or skipped.</summary>
    [JsonPropertyName("mIsCompleteGuide")]
    public bool IsCompleteGuide { get; set => Set(ref field, value); }

    [JsonPropertyName("mIsGetGuideReward")]
    public bool IsGetGuideReward { get; set => Set(ref field, value); }

    [JsonPropertyName("mTwoPlayerMode")]
    public GameModeData TwoPlayerMode { get; set => Set(ref field, value); } = new();

    [JsonPropertyName("mComputerMode")]
    public GameModeData ComputerMode { get; set => Set(ref field, value); } = new();

    /// <summary>Gathered within the current level.</summary>
    [JsonPropertyName("mExp")]
    public int Exp { get; set => Set(ref field, value); }

    /// <summary>
    /// PlayerService.InitData clamps it to 1 through MaxLevel. If level 1 needs 100 and level 2
    /// more than 30, Exp 80 plus 50 gives level 2 with Exp 30.
    /// </summary>
    [JsonPropertyName("mLevel")]
    public int Level { get; set => Set(ref field, value); } = 1;
}
