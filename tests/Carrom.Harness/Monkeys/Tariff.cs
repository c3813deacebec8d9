/*
 * Works out, from the game's tables and from form data, which changes to a player's purse a
 * happening may cause. The static lookup maps an analytics event to a due and a daily limit, the
 * instance one maps an opened form, and a null due means that nothing is owed. An instance also
 * remembers the level and the best stars per stage, seeded from the profile. Asking moves both on,
 * so pass each result form once and in order of play.
 */
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.Chests;
using Carrom.Game.Play;
using Carrom.Game.Screens.Match;
using Carrom.Modules.Forms;

namespace Carrom.Harness.Monkeys;

/// <summary>What each happening is worth, worked out from the tables without any of the code that pays.</summary>
internal sealed class Tariff(Profile profile)
{
    private static readonly int[] RetryPrices = [250, 300, 350, 400, 500];

    /// <summary>
    /// Stage ids count from 1 and the list from 0, so stars [3, 1] become stage 1 with 3 and stage
    /// 2 with 1.
    /// </summary>
    private readonly Dictionary<int, int> _bestStars = profile.StageStars.Index().ToDictionary(s => s.Index + 1, s => s.Item);
    private int _level = profile.Level;

    /// <summary>Whatever a click in the shop might buy. It is one due, so that readings that bought alike agree.</summary>
    public Due Purchase { get; } = PurchaseOf(Table<QJPropShopInfo>.Rows);

    /// <summary>What an analytics event makes due, and how often a day it may.</summary>
    public static (Due? Due, int PerDay) Of(string deed) => deed switch
    {
        StatKey.Spin_Click => (Prize("a free spin"), int.MaxValue),
        StatKey.Ads_SpinaGain_Success => (Prize("a spin for a video"), 8),
        StatKey.MissionAccomplished_Click =>
            (Due.DoubledByPopUp("a task", Table<QJTaskInfo>.Rows.Select(task => task.Reward)), Table<QJTaskInfo>.Rows.Count),
        StatKey.FingerOfGod_Click => (Use(ItemId.PropByGodHand), int.MaxValue),
        StatKey.LubricatingPowder_Click => (Use(ItemId.PropByOilPowdered), int.MaxValue),
        StatKey.AuxiliaryLine_Click => (Use(ItemId.PropBySubLine), int.MaxValue),
        StatKey.Rechallenge_GoldRetry_Gold or StatKey.TrickFail_GoldRetry_Gold =>
            (new Due("a retry", [.. RetryPrices.Select(price => new Purse(-price))]) { IsOffer = true }, int.MaxValue),
        _ when RowOf<QJSignInfo>(StatKey.SignInX_Click, deed) is { } day =>
            (new Due("the calendar", [Purse.Of(day.ItemId, day.Count)]), 1),
        _ when RowOf<QJFreeCoinInfo>(StatKey.Ads_Collect_SuccessX, deed) is { } step =>
            (new Due("free coins", []) { ForVideo = [Purse.Of(step.ItemId, step.Count)] }, int.MaxValue),
        _ => (null, 0),
    };

    /// <summary>
    /// The first match wins, so a won stage without new stars yields null and never reaches the arm
    /// for a win against the computer. Chest data likewise goes before the star chest, which is
    /// told by the form alone.
    /// </summary>
    public Due? Of(FormOpened opened) => (opened.Form, opened.UserData) switch
    {
        (_, ResultFormData { GameResultType: GameResultType.Win, StageInfo: { } stage } result) => NewStars(stage, result),
        (_, ResultFormData { GameResultType: GameResultType.Win, GameMode: GameMode.AiMode } result) =>
            Due.DoubledByPopUp("a win", result.AiLevel switch { AiLevel.Hard => 500, AiLevel.Mudium => 300, _ => 200 }),
        (_, OpenBoxData chest) => Due.Doubling("a stage's chest", chest.StageInfo.BoxReward) with { MayLapse = true },
        (OpenBoxForm, _) when StageService.Instance.CanOpenBox() => StarChest(StageService.Instance.GetCurOpenBoxInfo()),
        (FinishGuideGiftForm, _) => new Due("the tutorial's gift", [new Purse(0, 1, 1, 1)]) { MayLapse = true },
        _ => null,
    };

    /// <summary>The coins for the levels that the player has passed since the last look.</summary>
    public Due? NewLevels()
    {
        var (from, to) = (_level, PlayerService.Instance.UserData.Level);
        // Stored even when nothing is due, so a second look at the same level pays nothing.
        _level = to;
        // Rewards are keyed by the level left behind: going from 3 to 5 adds the rows of 3 and 4.
        return to > from ? Coins("a level", Enumerable.Range(from, to - from).Sum(RewardForPassing)) : null;
    }

    private static Due PurchaseOf(IEnumerable<QJPropShopInfo> shelves)
    {
        // Offers with equal prices share one key, so a price of 500 on two shelves is one cost
        // with two possible goods.
        var offers = shelves
            .SelectMany(shelf => shelf.Price.Zip(GoodsOf(shelf)))
            .ToLookup(offer => new Purse(-offer.First), offer => offer.Second);
        return new Due("a price", [.. offers.Select(offer => offer.Key)])
        {
            IsOffer = true,
            Then = price => new Due("goods", [.. offers[price]]),
        };
    }

    /// <summary>A shelf with one price sells all its items together.</summary>
    private static IEnumerable<Purse> GoodsOf(QJPropShopInfo shelf)
    {
        // Pairing one price with several goods would keep only the first, hence the sum, which
        // needs at least one item.
        var goods = shelf.ItemId.Zip(shelf.Count, Purse.Of);
        return shelf.Price.Count == 1 ? [goods.Aggregate((a, b) => a + b)] : goods;
    }

    private static int RewardForPassing(int level) => Table<QJLevelRewardInfo>.Find(level)!.Reward;

    /// <summary>
    /// Compares the whole name, so id 1 does not match an event for 10. Null lets the switch try
    /// its next arm.
    /// </summary>
    private static TRow? RowOf<TRow>(string pattern, string deed)
        where TRow : TableRow, new() =>
        Table<TRow>.Rows.FirstOrDefault(row => pattern.Replace("{0}", $"{row.Id}", StringComparison.Ordinal) == deed);

    private static Due Prize(string reason) =>
        new(reason, [.. Table<QJSpinInfo>.Rows.Select(slot => Purse.Of(slot.ItemId, slot.Count))]);

    private static Due Use(int prop) => new("a prop in use", [Purse.Of(prop, -1)]);

    private static Due? Coins(string reason, int count) => count > 0 ? new Due(reason, [new Purse(count)]) : null;

    /// <summary>
    /// The range takes a count, so the 1 includes the maximum: 10 to 12 gives 10, 11 and 12.
    /// </summary>
    private static Due StarChest(QJStageStarRewardInfo chest) =>
        Due.Doubling("a star chest", Enumerable.Range(chest.Min, chest.Max - chest.Min + 1)) with { MayLapse = true };

    /// <summary>
    /// Pays only for stars above the old best. With rewards 10, 20 and 30, going from one star to
    /// three gives 60 - 10 = 50, or 100 when doubled. A worse result gives a negative sum, which
    /// becomes null.
    /// </summary>
    private Due? NewStars(QJStageInfo stage, ResultFormData result)
    {
        var best = _bestStars.GetValueOrDefault(stage.Id);
        _bestStars[stage.Id] = Math.Max(best, result.StageStar);
        int[] rewards = [stage.OneStarReward, stage.TwoStarReward, stage.ThreeStarReward];
        return Coins("new stars", (rewards[..result.StageStar].Sum() - rewards[..best].Sum()) * (result.IsDouble ? 2 : 1));
    }
}
