using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Data.Saves;
using Carrom.Game.Meta.SignIn;

namespace Carrom.Harness;

/// <summary>What a player has saved before the game starts: <c>Profile.AfterTutorial with { Coins = 500 }</c>.</summary>
public sealed record Profile
{
    /// <summary>A first start, with no record saved.</summary>
    public static Profile Fresh { get; } = new();

    public static Profile AfterTutorial { get; } =
        new() { HasFinishedTutorial = true, HasTutorialGift = true, HasSignedInToday = true };

    public bool HasFinishedTutorial { get; init; }

    public bool HasTutorialGift { get; init; }

    /// <summary>The first day of the calendar was collected today, so the calendar does not open by itself.</summary>
    public bool HasSignedInToday { get; init; }

    public string? Name { get; init; }

    public int Level { get; init; } = 1;

    public int Exp { get; init; }

    public int Coins { get; init; }

    public int GodHands { get; init; }

    public int OilPowders { get; init; }

    public int SubLines { get; init; }

    /// <summary>The best stars of stage 1, stage 2 and so on.</summary>
    public IReadOnlyList<int> StageStars { get; init; } = [];

    /// <summary>The stars gathered toward the next chest.</summary>
    public int ChestStars { get; init; }

    /// <summary>Writes further settings or records, before the first frame and so before any table has loaded.</summary>
    public Action? Prepare { get; init; }

    /// <summary>The player whom the running game holds, as far as a profile tells.</summary>
    public static Profile OfPlayer()
    {
        var (player, stages) = (PlayerService.Instance, StageService.Instance.UserData);
        return AfterTutorial with
        {
            Level = player.UserData.Level,
            Exp = player.UserData.Exp,
            Coins = player.GetItemCount(ItemId.CoinId),
            GodHands = player.GetItemCount(ItemId.PropByGodHand),
            OilPowders = player.GetItemCount(ItemId.PropByOilPowdered),
            SubLines = player.GetItemCount(ItemId.PropBySubLine),
            StageStars = [.. Enumerable.Range(1, stages.StageDatas.Select(stage => stage.Id).DefaultIfEmpty(0).Max())
                .Select(id => stages.StageDatas.FirstOrDefault(stage => stage.Id == id)?.Star ?? 0)],
        };
    }

    internal void Save()
    {
        if (this with { Prepare = null } != Fresh)
        {
            GameEntryBase.Setting.SetObject(UserData.Key, Player());
            GameEntryBase.Setting.SetObject(StageUseData.Key, Stages());
        }

        if (HasSignedInToday)
        {
            var calendar = new SignUserData { SignDay = 2, UpdateTime = QJTimeUtils.CurrentTimeMillis() };
            GameEntryBase.Setting.SetObject(SignManager.Key, calendar);
        }

        Prepare?.Invoke();
    }

    private UserData Player()
    {
        var player = new UserData
        {
            IsCompleteGuide = HasFinishedTutorial,
            IsGetGuideReward = HasTutorialGift,
            Level = Level,
            Exp = Exp,
            Items =
            [
                new ItemData { ItemId = ItemId.CoinId, Count = Coins },
                new ItemData { ItemId = ItemId.PropByGodHand, Count = GodHands },
                new ItemData { ItemId = ItemId.PropByOilPowdered, Count = OilPowders },
                new ItemData { ItemId = ItemId.PropBySubLine, Count = SubLines },
            ],
        };
        player.Name = Name ?? player.Name;
        return player;
    }

    private StageUseData Stages() => new()
    {
        CurStar = ChestStars,
        StageDatas = [.. StageStars.Select((stars, index) => new StageData { Id = index + 1, Star = stars })],
    };
}
