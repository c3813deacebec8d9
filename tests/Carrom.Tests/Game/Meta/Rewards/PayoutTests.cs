/*
 * Makes the bridge throw at one chosen analytics event, plays the action that sends it, restarts
 * the game and checks that the pay and its record both survived. ThrowAt must come before the
 * action; it also announces the error to the harness as an expected one.
 */
using Carrom.Game.Data;
using Carrom.Game.Data.Saves;
using Carrom.Game.Data.Tables;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.SignIn;
using Carrom.Game.Play;
using Carrom.Game.Screens.Result;
using Carrom.Harness;
using Carrom.Harness.Platform;

namespace Carrom.Tests.Game.Meta.Rewards;

/// <summary>A reward and its record stay together, though the native side throws at the analytics event of the screen.</summary>
public sealed class PayoutTests
{
    [Fact]
    public void Today_s_gift_is_recorded_with_its_pay()
    {
        // The gift has to be still open today, or there would be nothing to collect.
        using var game = GameHarness.Start(Profile.AfterTutorial with { HasSignedInToday = false });
        var ledger = new Ledger(game);
        var gift = Table<QJSignInfo>.Find(1)!;
        ThrowAt(game, $"SignIn{gift.Id}_Click");

        game.Click<SignForm>("ContentNode/CollectButton");
        game.Restart();

        Assert.True(SignManager.Instance.CheckTodayIsCheckIn());
        ledger.Earn(gift.Count, gift.ItemId).CheckInventory();
    }

    [Fact]
    public void A_win_against_the_computer_is_counted_with_its_coins()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        var ledger = new Ledger(game);
        // Read before the match, since the win changes both values.
        var (wins, level) = (Player.ComputerMode.GameWinCount, Player.Level);
        ThrowAt(game, StatKey.VS_Computer_VictorySettlement_Show);

        var match = Positions.Match(GameType.Carrom);
        game.BeginMatch(match);
        game.FinishMatch(GameResultType.Win);
        game.Wait(4);
        game.Restart();

        Assert.Equal(wins + 1, Player.ComputerMode.GameWinCount);
        // Each level passed pays its own reward on top of the match's prize. Going from 3 to 5
        // adds those of levels 3 and 4, and without a new level the sum is 0.
        var forLevels = Enumerable.Range(level, Player.Level - level)
            .Sum(passed => Table<QJLevelRewardInfo>.Find(passed)!.Reward);
        ledger.Earn(MatchPrize.Coins(match.aiLevel) + forLevels).CheckInventory();
    }

    private static UserData Player => PlayerService.Instance.UserData;

    private static void ThrowAt(GameHarness game, string eventName)
    {
        game.Bridge.ThrowingEvents.Add(eventName);
        game.ExpectedErrors.Add(RecordingBridge.EventFault);
    }
}
