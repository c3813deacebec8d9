/*
 * Calls the player service directly in a running game and checks levels, item counts and the
 * tutorial's gift at their limits. The service changes the record at once, while its events reach
 * subscribers with a later frame, so the tests run a frame before they look at what was heard.
 */
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Harness;

namespace Carrom.Tests.Game.Data;

public sealed class PlayerServiceTests
{
    private static PlayerService Player => PlayerService.Instance;

    [Fact]
    public void Experience_passes_several_levels_at_once_and_stops_at_the_top()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { Exp = 1 });
        var (levels, profile, announced) = (Table<QJLevelRewardInfo>.Rows, Player.UserData, 0);
        GameEntryBase.Event.Subscribe<UIChangeEventArgs>(
            e => announced += e.EventType == UIChangeEventType.ReloadUserLevel ? 1 : 0);

        Assert.False(Player.AddExp(levels[0].Exp - 2));
        // The first call left level 1 one point short. Of this sum, 1 fills level 1, the next part
        // fills level 2, and 5 remain on level 3.
        Assert.True(Player.AddExp(1 + levels[1].Exp + 5));
        Assert.Equal((3, 5), (profile.Level, profile.Exp));
        Assert.Equal([1, 2], Player.LevelUpInfos.Select(level => level.Id));

        // Fills level 3 exactly, which is enough to pass it and leaves 0. LevelUpInfos now holds
        // only this call's level.
        Assert.True(Player.AddExp(levels[2].Exp - 5));
        Assert.Equal((4, 0, 3), (profile.Level, profile.Exp, Assert.Single(Player.LevelUpInfos).Id));

        Assert.True(Player.AddExp(int.MaxValue));
        // At the top the experience stays at the last row's figure, where plain addition would
        // overflow, and the answer is false.
        Assert.False(Player.AddExp(int.MaxValue));
        Assert.Equal((levels[^1].Id, levels[^1].Exp), (profile.Level, profile.Exp));
        Assert.Empty(Player.LevelUpInfos);

        game.Frame();
        // Five calls of AddExp, five events: those that gained no level are announced too.
        Assert.Equal(5, announced);
    }

    [Fact]
    public void Spending_is_counted_in_full_and_a_count_never_leaves_its_range()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { GodHands = 1, Coins = 250 });
        Assert.True(Player.CheckHasProp() && Player.CheckCoinEnough(250));
        Assert.False(Player.CheckUsedProp(ItemId.PropByGodHand) || Player.CheckCoinEnough(251));

        // One is owned and three are spent: the count stops at 0, but the use count rises by all
        // 3.
        Player.AddGodHand(-3);
        // 250 more than nothing would already overflow, so the sum must stop at int.MaxValue.
        Player.AddCoin(int.MaxValue);

        Assert.Equal((0, 3), (Player.GetItemCount(ItemId.PropByGodHand), Player.GetItemData(ItemId.PropByGodHand).UseCount));
        Assert.Equal((int.MaxValue, false), (Player.GetCoinCount(), Player.CheckHasProp()));
    }

    [Fact]
    public void The_tutorial_s_gift_is_one_of_each_prop_and_the_match_hears_of_it()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { HasTutorialGift = false });
        List<GameStateEventType> heard = [];
        GameEntryBase.Event.Subscribe<GameStateEventArgs>(e => heard.Add(e.EventType));

        Player.GetGuideReward();
        game.Frame();

        // The first item is the coins, which the gift leaves at 0; the other three are the props.
        Assert.Equal([0, 1, 1, 1], Player.UserData.Items.Select(item => item.Count));
        Assert.Equal([GameStateEventType.GameInit], heard);
        Assert.True(Player.UserData.IsGetGuideReward);
    }
}
