/*
 * Plays through the daily sign-in calendar by moving the game's clock and checks that each gift is
 * paid once, in order. A ledger holds the expected items and is compared with the game after each
 * claim and again after restarts. The profile decides whether the day's gift is still open, which
 * in turn decides whether the calendar appears by itself.
 */
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Meta.SignIn;
using Carrom.Game.Meta.Tasks;
using Carrom.Harness;

namespace Carrom.Tests.Game.Meta.SignIn;

public sealed class SignInTests
{
    private const string Collect = "ContentNode/CollectButton";
    private const string Back = "ContentNode/BackButton";

    [Fact]
    public void Eight_days_pay_the_seven_gifts_and_the_first_again_however_many_are_missed()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { HasSignedInToday = false });
        var ledger = new Ledger(game);
        foreach (var day in (int[])[1, 2, 3, 4, 5, 6, 7, 1])
        {
            var cells = game.WaitFor<SignForm>().Days;
            // On day 3 cells 1 and 2 are received, cell 3 is selected and the rest are neither.
            // The final day 1 therefore also proves that the seven marks were cleared.
            Assert.Equal(
                Enumerable.Range(1, 7).Select(other => (other < day, other == day)),
                cells.Select(cell => (cell.IsReceived, cell.IsSelect)));
            Assert.False(game.Shows<SignForm>(Back));
            game.Click<SignForm>(Collect);
            game.TakePrize();
            Assert.Contains($"SignIn{day}_Click", game.Events);

            var gift = Table<QJSignInfo>.Find(day)!;
            ledger.Earn(gift.Count, gift.ItemId).CheckAndRestart();
            Assert.False(game.IsOpen<SignForm>());
            if (day == 3)
            {
                // Four days pass while the game is closed, yet the next gift must be that of day
                // 4: missed days neither skip a gift nor reset the row.
                game.Restart(() => game.Time.Advance(TimeSpan.FromDays(4)));
                continue;
            }

            // It opens by itself when the home screen next comes to the front.
            game.OpenFromHome<TaskForm>("TaskNode");
            game.JumpToMidnight();
            game.Click<TaskForm>("Content/BackButton");
        }
    }

    [Fact]
    public void A_second_gift_is_refused_until_midnight_even_with_the_calendar_open()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        var ledger = new Ledger(game);
        // Stopping just short of midnight lets the day change while the calendar stays open.
        game.JumpToMidnight(-10);
        game.OpenFromHome<SignForm>("SignNode");
        Assert.True(game.Form<SignForm>().Days[0] is { IsReceived: true, IsSelect: true });
        Assert.False(game.Shows<SignForm>(Collect));
        game.Click<SignForm>("ContentNode/DayNode/SignItemNode_2/Button");
        game.WaitFor<MsgDialogForm>();
        ledger.Check();

        game.JumpToMidnight();
        game.Click<SignForm>(Collect);
        game.TakePrize();
        // Day 1 was already taken in this profile, so the new day pays the second gift, one oil
        // powder.
        ledger.Earn(1, ItemId.PropByOilPowdered).CheckAndRestart();
    }

    [Fact]
    public void The_calendar_leaves_the_tutorial_alone()
    {
        using var game = GameHarness.Start(Profile.Fresh);
        game.Wait(1);
        Assert.False(game.IsOpen<SignForm>());
    }
}
