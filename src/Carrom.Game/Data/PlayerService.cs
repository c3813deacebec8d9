using Carrom.Framework.Core;
using Carrom.Game.Data.Saves;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Play;

namespace Carrom.Game.Data;

/// <summary>Keeps the player's profile: coins and props, the tutorial's flags, match counts, experience and level.</summary>
public sealed class PlayerService : QJInstance<PlayerService>
{
    private readonly List<QJLevelRewardInfo> _levelUpInfos = [];

    /// <summary>Whatever is set on it is saved.</summary>
    public UserData UserData { get; } = CommonSaveData.Load<UserData>(UserData.Key);

    public int MaxLevel { get; } = Table<QJLevelRewardInfo>.Rows[^1].Id;

    /// <summary>The levels that the last <see cref="AddExp"/> passed.</summary>
    public IReadOnlyList<QJLevelRewardInfo> LevelUpInfos => _levelUpInfos;

    private static ReadOnlySpan<int> Props => [ItemId.PropByGodHand, ItemId.PropByOilPowdered, ItemId.PropBySubLine];

    public override void InitData()
    {
        UserData.PlayerName1 = UserData.PlayerName1 is "" ? UserData.DefaultPlayerName1 : UserData.PlayerName1;
        UserData.PlayerName2 = UserData.PlayerName2 is "" ? UserData.DefaultPlayerName2 : UserData.PlayerName2;
        foreach (var itemId in (int[])[ItemId.CoinId, .. Props])
        {
            GetItemData(itemId);
        }

        UserData.Exp = UserData.Level > MaxLevel ? 0 : UserData.Exp;
        UserData.Level = Math.Clamp(UserData.Level, 1, MaxLevel);
    }

    /// <summary>An item's entry, which is added if the profile has none.</summary>
    public ItemData GetItemData(int itemId) =>
        UserData.Items.Find(itemId, static (item, id) => item.ItemId == id)
        ?? UserData.Items.Put(new ItemData { ItemId = itemId });

    public int GetItemCount(int itemId) => GetItemData(itemId).Count;

    public int GetCoinCount() => GetItemCount(ItemId.CoinId);

    public bool CheckCoinEnough(int cost) => CheckPropEnough(ItemId.CoinId, cost);

    public bool CheckPropEnough(int itemId, int cost) => GetItemCount(itemId) >= cost;

    public bool CheckHasProp() =>
        GetItemCount(ItemId.PropByGodHand) > 0
        || GetItemCount(ItemId.PropByOilPowdered) > 0
        || GetItemCount(ItemId.PropBySubLine) > 0;

    /// <summary>Whether the item was ever spent.</summary>
    public bool CheckUsedProp(int itemId) => GetItemData(itemId).UseCount > 0;

    /// <summary>Grants an item or, with a negative count, spends it; what is owned never falls below 0.</summary>
    public void AddProp(int itemId, int count)
    {
        var item = GetItemData(itemId);
        item.UseCount = int.CreateSaturating(item.UseCount - Math.Min(count, 0L));
        item.Count = (int)Math.Clamp((long)item.Count + count, 0, int.MaxValue);
    }

    public void AddCoin(int count) => AddProp(ItemId.CoinId, count);

    public void AddGodHand(int count) => AddProp(ItemId.PropByGodHand, count);

    public void AddOilPowdered(int count) => AddProp(ItemId.PropByOilPowdered, count);

    public void AddSubLine(int count) => AddProp(ItemId.PropBySubLine, count);

    public void CompleteGuide() => UserData.IsCompleteGuide = true;

    /// <summary>Grants the tutorial's gift, one of each prop.</summary>
    public void GetGuideReward()
    {
        List<(int, int)> gift = [];
        foreach (var prop in Props)
        {
            gift.Add((prop, 1));
        }

        Payout.Grant(() => UserData.IsGetGuideReward = true, gift);
        GameStateEventArgs.Fire(GameStateEventType.GameInit);
    }

    /// <summary>Counts as a win too, since the winner sits at this screen either way.</summary>
    public void AddTwoPlayerGamePlay() => CountMatch(UserData.TwoPlayerMode, isWin: true);

    public void AddComputerGamePlay(bool isWin) => CountMatch(UserData.ComputerMode, isWin);

    /// <summary>Grants experience, which at the highest level stops at that level's requirement.</summary>
    /// <returns>Whether a level was gained.</returns>
    public bool AddExp(int exp)
    {
        _levelUpInfos.Clear();
        var (level, rest) = (UserData.Level, (long)UserData.Exp + exp);
        while (Table<QJLevelRewardInfo>.Find(level) is { } row && rest >= row.Exp)
        {
            if (level == MaxLevel)
            {
                rest = row.Exp;
                break;
            }

            _levelUpInfos.Add(row);
            (level, rest) = (level + 1, rest - row.Exp);
        }

        (UserData.Level, UserData.Exp) = (level, int.CreateSaturating(rest));
        UIChangeEventArgs.Fire(UIChangeEventType.ReloadUserLevel);
        return _levelUpInfos.Count > 0;
    }

    private static void CountMatch(GameModeData mode, bool isWin)
    {
        mode.GamePlayCount++;
        mode.GameWinCount += isWin ? 1 : 0;
    }
}
