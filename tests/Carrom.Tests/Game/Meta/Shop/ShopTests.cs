/*
 * Buys, refuses and browses in the prop shop through its buttons, with a ledger that tracks the
 * coins and items the player ought to hold. The test class starts one game per test case and
 * disposes it afterwards, so purchases never leak from one case into the next. Tests set the purse
 * through Give, which credits the game and the ledger together, and then compare the two after
 * each refusal or sale. The remaining tests follow the free-coin countdown and the chain of offers
 * shown to a player who is short of coins.
 */
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Meta.FreeCoins;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.Shop;
using Carrom.Game.Meta.Spin;
using Carrom.Harness;

namespace Carrom.Tests.Game.Meta.Shop;

public sealed class ShopTests : IDisposable
{
    private const string View = "Content/Bg/Scroll View";
    private const string Shelves = View + "/Viewport/Content/";
    private const string Gift = Shelves + "ShopGiftNode/Bg/BuyBtn";
    private const string FreeCoins = Shelves + "ShopCoinNode/Bg/";
    private const string Back = "Content/BackButton";

    /// <summary>Where a match scrolls the shop to for each prop.</summary>
    private static readonly float[] ShelfPositions = [1, 0.6f, 0.18f, 0];

    private readonly GameHarness _game = GameHarness.Start(Profile.AfterTutorial);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The row selects both the shelf in the table and the scroll position that brings it into
    /// view, so the two must stay in the same order.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_offer_is_refused_one_coin_short_and_sold_for_exactly_its_price(int row)
    {
        var (shelf, ledger) = (Table<QJPropShopInfo>.Rows[row], new Ledger(_game));
        Open(new PropShopFormData(IsGame: true, ShelfPositions[row]));
        foreach (var (offer, price) in shelf.Price.Index())
        {
            // Row 0 is the gift bundle with a button of its own, while the other shelves number
            // their offers from 1.
            var button = row == 0 ? Gift : Offer(row, offer + 1) + "BuyBtn";
            // The amount may be negative. With a price of 100 and 250 coins in hand it gives -151,
            // which leaves 99, one short of the price.
            Give(ledger, price - 1 - PlayerService.Instance.GetCoinCount());
            _game.Click<PropShopForm>(button);
            _game.WaitFor<QJConfirmForm>().Close();
            ledger.Check();

            // After the refusal the purse holds price - 1, so adding 1 allows a sale that leaves
            // exactly 0. Adding price + 7 then tests a purse with coins to spare, which must end
            // at 7.
            foreach (var purse in (int[])[1, price + 7])
            {
                Give(ledger, purse);
                _game.Click<PropShopForm>(button);
                _game.Click<GetRewardForm>("Content/OKBgButton");
                // The gift pays its three items for one price, whereas an offer on another shelf
                // pays only the item at its own index.
                foreach (var item in row == 0 ? [0, 1, 2] : (int[])[offer])
                {
                    ledger.Earn(shelf.Count[item], shelf.ItemId[item]);
                }

                ledger.Spend(price).Check();
            }
        }

        var owned = PlayerService.Instance.GetItemCount(shelf.ItemId[0]);
        // The gift row has no item node of its own here, so its first item is read from node 1,
        // which means that item must be the one node 1 counts.
        Assert.Equal($"{owned}", _game.Text<PropShopForm>($"Content/PropBg/PropItemNode_{Math.Max(row, 1)}/RedBg/BaseText"));
        ledger.CheckAndRestart();
    }

    /// <summary>
    /// 200 against a list price of 300 saves 33.3 percent and must show 34. A list price of 0 gives
    /// 0, so no division by zero may reach the player.
    /// </summary>
    [Theory]
    [InlineData(75, 100, 25)]
    [InlineData(200, 300, 34)]
    [InlineData(70, 100, 30)]
    [InlineData(100, 100, 0)]
    [InlineData(100, 0, 0)]
    public void A_discount_is_rounded_up(int price, int listPrice, int percent) =>
        Assert.Equal(percent, PropShopManager.Discount(price, listPrice));

    [Theory]
    [InlineData(true, "EnterTheItemShop_Show Buy_FingerOfGod_Click3 BackToPrevious_Click1")]
    [InlineData(false, "")]
    public void Only_a_visit_from_a_match_is_reported(bool isGame, string events)
    {
        // Events reported while the game started are cleared, so the joined string holds only
        // those of this visit.
        _game.Bridge.Events.Clear();
        Open(new PropShopFormData(isGame, 0.6f));
        var view = _game.Form<PropShopForm>().Node.Get<ScrollView>(View);
        // The requested position 0.6 is used only for a visit from a match; otherwise the shop
        // opens at the top, which is 1.
        Assert.Equal(isGame ? 0.6f : 1, view.NormalizedPosition, 0.001f);

        // Both cases are moved to the same shelf, so the offers clicked below are in view for each
        // of them.
        view.NormalizedPosition = 0.6f;
        Assert.False(_game.Shows<PropShopForm>(Offer(1, 1) + "DiscountNode"));
        Assert.Equal("10%\nOFF", _game.Text<PropShopForm>(Offer(1, 2) + "DiscountNode/DiscountText"));
        _game.Click<PropShopForm>(Offer(1, 2) + "BuyBtn");
        _game.WaitFor<QJConfirmForm>().Close();
        _game.Click<PropShopForm>(Back);
        Assert.Equal(events, string.Join(' ', _game.Events));
    }

    [Fact]
    public void The_countdown_ticks_on_every_visit_and_gives_way_to_the_button()
    {
        // Collecting the free coins replaces the buy button with the countdown. The shop is then
        // opened twice, because a timer tied to the first visit would stand still on the second.
        CollectFreeCoins();
        Open(new PropShopFormData());
        _game.Click<PropShopForm>(Back);
        Open(new PropShopFormData());
        var before = _game.Text<PropShopForm>(FreeCoins + "ResetTimeNode/TimeText");
        _game.Wait(1.1);
        Assert.NotEqual(before, _game.Text<PropShopForm>(FreeCoins + "ResetTimeNode/TimeText"));
        Assert.False(_game.Shows<PropShopForm>(FreeCoins + "BuyBtn"));

        // The clock jumps by the whole remaining time, and the short wait then lets the running
        // countdown notice that it has ended.
        _game.JumpClock(TimeSpan.FromSeconds(FreeCoinManager.Instance.ResetLimitTime));
        _game.Wait(1.1);
        _game.Click<PropShopForm>(FreeCoins + "BuyBtn");
        _game.WaitFor<FreeCoinForm>();
    }

    [Fact]
    public void Too_few_coins_lead_to_the_free_coins_then_to_the_wheel_then_nowhere()
    {
        FollowTheOffer();
        _game.WaitFor<FreeCoinForm>().Close();

        CollectFreeCoins();
        FollowTheOffer();
        _game.WaitFor<SpinForm>().Close();

        // Using the free spin and setting the video count to its maximum leaves the wheel nothing
        // to give, so the third offer must open neither form.
        SpinManager.Instance.FreeSpin();
        SpinManager.Instance.UserData.SpinCount = SpinManager.MaxSpin;
        FollowTheOffer();
        _game.Wait(1);
        Assert.False(_game.IsOpen<FreeCoinForm>() || _game.IsOpen<SpinForm>());
    }

    private static string Offer(int shelf, int number) => $"{Shelves}BuyItemListNode_{shelf}/Offers/BuyItemNode_{number}/";

    /// <summary>
    /// Coins go straight to the player's data, so the refresh event is fired by hand to make an
    /// open shop show the new balance. A negative amount takes coins away from both sides.
    /// </summary>
    private static void Give(Ledger ledger, int coins)
    {
        PlayerService.Instance.AddCoin(coins);
        UIChangeEventArgs.Fire(UIChangeEventType.RefreshItem);
        ledger.Earn(coins);
    }

    private static void CollectFreeCoins()
    {
        foreach (var step in FreeCoinManager.Instance.Configs)
        {
            FreeCoinManager.Instance.CollectId(step.Id);
        }
    }

    private void FollowTheOffer()
    {
        MoreCoins.Offer();
        _game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
    }

    private void Open(PropShopFormData data)
    {
        UiManager.Instance.OpenUIForm(UIFormId.PropShopForm, data);
        _game.WaitFor<PropShopForm>();
    }
}
