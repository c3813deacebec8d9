/*
 * Opens the shop with too few coins and then with plenty, trying to buy the same gift both times,
 * and ends by opening it at three scroll positions. Open is the common step that shows the shop,
 * lets it settle for half a second and takes the picture.
 */
using Carrom.Game.Forms;
using Carrom.Game.Meta.FreeCoins;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.Shop;
using Carrom.Harness;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>The shop from top to bottom, a purchase, too few coins, and the wait for free ones.</summary>
internal sealed class ShopTour : Tour
{
    /// <summary>
    /// Used by both games, so the refusal and the purchase come from the same button.
    /// </summary>
    private const string GiftButton = "Content/Bg/Scroll View/Viewport/Content/ShopGiftNode/Bg/BuyBtn";

    protected override void Play()
    {
        var game = Start(Profile.AfterTutorial with { Coins = 120, GodHands = 2 }, new Setup { Config = Setup.AdMockUps });
        Open(game, new PropShopFormData(), "top");
        game.Click<PropShopForm>(GiftButton);
        game.WaitFor<QJConfirmForm>();
        Take("too-few-coins");

        game = Start(Profile.AfterTutorial with { Coins = 8_888_888, GodHands = 999, OilPowders = 48, SubLines = 1200 });
        // Collecting every configured step uses up the free coins, which leaves the shop showing
        // its countdown.
        foreach (var step in FreeCoinManager.Instance.Configs)
        {
            FreeCoinManager.Instance.CollectId(step.Id);
        }

        Open(game, new PropShopFormData(), "countdown");
        game.Click<PropShopForm>(GiftButton);
        game.WaitFor<GetRewardForm>();
        Take("bought");
        game.Click<GetRewardForm>("Content/OKBgButton");
        // Pairs a scroll position with a picture name; the positions go down from 0.6 to 0, the
        // end of the list.
        foreach (var (position, picture) in ((float, string)[])[(0.6f, "hand"), (0.18f, "powder"), (0, "line")])
        {
            // The shop is still open from the step before, and its position is given on opening,
            // so it is closed and opened anew.
            game.Click<PropShopForm>("Content/BackButton");
            Open(game, new PropShopFormData(IsGame: true, position), picture);
        }
    }

    private void Open(GameHarness game, PropShopFormData data, string picture)
    {
        UiManager.Instance.OpenUIForm(UIFormId.PropShopForm, data);
        game.Wait(0.5);
        Take(picture);
    }
}
