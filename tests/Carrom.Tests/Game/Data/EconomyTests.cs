/*
 * Checks the balance of the shipped tables without starting a game: shop prices, levels, daily
 * rewards, tasks and chests. Each test reads its rows through Shipped.Rows and compares them with
 * one another, so a change to one figure in a table can require changes to others. Many checks
 * also fix the order of the rows.
 */
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;

namespace Carrom.Tests.Game.Data;

public sealed class EconomyTests
{
    /// <summary>
    /// The two wins, in coins, are the lowest and highest price allowed for a single prop.
    /// </summary>
    private const int EasyWin = 200;
    private const int HardWin = 500;

    private static readonly int[] Props = [ItemId.PropByGodHand, ItemId.PropByOilPowdered, ItemId.PropBySubLine];

    [Fact]
    public void A_win_buys_about_one_prop_and_more_at_once_is_cheaper_by_the_piece()
    {
        var shelves = Shipped.Rows<QJPropShopInfo>();
        // The first row is the gift and each later row sells one prop, in the order of Props. The
        // gift's sum below pairs its counts with the shelves by that order.
        var (gift, bundles) = (shelves[0], shelves.Skip(1).ToArray());

        // Single throws if a shelf mixes props, and the comparison fails if a shelf is missing,
        // added or moved.
        Assert.Equal(Props, bundles.Select(shelf => shelf.ItemId.Distinct().Single()));
        foreach (var shelf in bundles)
        {
            var each = shelf.Price.Zip(shelf.Count, (price, count) => (double)price / count).ToArray();
            Assert.Equal(1, shelf.Count[0]);
            Assert.InRange(each[0], EasyWin, HardWin);
            Assert.True(each[0] > each[1] && each[1] > each[2]);
            // The list price is what the pieces would cost one by one: with a single price of 300,
            // a pack of 5 must show 1500.
            Assert.Equal(shelf.Count.Select(count => count * shelf.Price[0]), shelf.ShowPrice);

            // The shop rounds a discount up in single precision, which shows some round figures one too high.
            Assert.All(shelf.Price.Zip(shelf.ShowPrice, (price, list) => (Off: list - price, List: list)), offer =>
                Assert.Equal(100.0 * offer.Off / offer.List, MathF.Ceiling((float)offer.Off / offer.List * 100)));
        }

        Assert.Equal(Props, gift.ItemId);
        Assert.Equal(gift.Count.Zip(bundles, (count, shelf) => count * shelf.Price[0]).Sum(), gift.ShowPrice[0]);
        Assert.True(gift.Price[0] < gift.ShowPrice[0]);
    }

    [Fact]
    public void Even_two_lost_matches_bring_the_first_of_at_least_fifty_levels()
    {
        var (levels, exp) = (Shipped.Rows<QJLevelRewardInfo>(), Shipped.Rows<QJLevelExpInfo>());

        // Two losses must fill the first level: if it needs 100, a loss must give at least 50.
        Assert.All(exp.Take(3), row => Assert.True(row.Win > row.Lose && 2 * row.Lose >= levels[0].Exp));
        Assert.True(exp[3].Special > exp[3].Common && exp[3].Common > 0);
        // With 49 rows the range still runs to 50 and the test fails; with 60 it runs to 60, so
        // ids must have no gap.
        Assert.Equal(Enumerable.Range(1, Math.Max(50, levels.Count)), levels.Select(level => level.Id));
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.True(pair.First.Reward > 0 && pair.First.Exp < pair.Second.Exp));
    }

    [Fact]
    public void The_daily_rewards_are_whole_and_give_only_known_items()
    {
        var (wheel, week, ladder) = (Shipped.Rows<QJSpinInfo>(), Shipped.Rows<QJSignInfo>(), Shipped.Rows<QJFreeCoinInfo>());

        Assert.Equal(8, wheel.Count(slot => slot.Rate > 0));
        // Compared to five places, since a sum of fractions need not come to exactly 1.
        Assert.Equal(1, wheel.Sum(slot => slot.Rate), precision: 5);
        Assert.Equal(Enumerable.Range(1, 7), week.Select(day => day.Id));
        Assert.Equal(Enumerable.Range(1, ladder.Count), ladder.Select(step => step.Id));
        Assert.InRange(ladder[0].ResetTime, 1, TimeSpan.SecondsPerDay - 1);
        Assert.All(
            [.. wheel.Select(slot => slot.ItemId), .. week.Select(day => day.ItemId), .. ladder.Select(step => step.ItemId)],
            (int item) => Assert.NotEmpty(ItemId.GetIconURL(item)));
    }

    [Fact]
    public void There_is_one_task_of_each_type_and_a_video_pays_more()
    {
        var tasks = Shipped.Rows<QJTaskInfo>();

        Assert.Equal([(1, 1), (2, 2), (3, 3), (4, 4)], tasks.Select(task => (task.Id, task.Type)));
        Assert.All(tasks, task => Assert.True(task.TaskTarget > 0 && task.RewardAd > task.Reward));
    }

    [Fact]
    public void Chests_grow_richer_and_come_in_the_three_looks_of_the_top_bar()
    {
        var chests = Shipped.Rows<QJStageStarRewardInfo>();

        Assert.Equal(Enumerable.Range(1, chests.Count), chests.Select(chest => chest.Id));
        // Distinct keeps the order of first appearance, so the looks must also first turn up as 1,
        // 2, 3.
        Assert.Equal([1, 2, 3], chests.Select(chest => chest.BoxType).Distinct());
        // OrderBy is stable, so this holds exactly when Min never falls from one row to the next.
        // Equal neighbours pass.
        Assert.Equal(chests.OrderBy(chest => chest.Min), chests);
        Assert.All(chests, chest => Assert.True(chest.Star > 0 && chest.Min <= chest.Max));
    }
}
