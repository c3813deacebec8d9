/*
 * Shows reward pop-ups directly, without playing for them. The first is accepted through its
 * advert button and followed by a row of pictures of the flying coins; Prizes then shows pop-ups
 * with one, two and three prizes, clearing each before the next.
 */
using Carrom.Game.Data;
using Carrom.Game.Meta.Rewards;
using Carrom.Harness;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>The reward pop-up with one, two and three prizes, and the coins on their way to the top bar.</summary>
internal sealed class RewardsTour : Tour
{
    private const int FlightPictures = 6;

    protected override void Play()
    {
        var game = Start(Profile.AfterTutorial with { Coins = 1250 });
        GetRewardFormDatas.Of(RewardFormSource.GameResult, ItemId.CoinId, 500, 1000).Show();
        game.Wait(3.5);
        Take("offer");
        game.Click<GetRewardForm>("Content/AdButton");
        // Pictures are 0.25 seconds apart, so the six run from 0.25 to 1.5 seconds after the
        // click.
        for (var i = 1; i <= FlightPictures; i++)
        {
            game.Wait(0.25);
            Take($"flight-{i}");
        }

        Prizes(game, "prop", (ItemId.PropByGodHand, 10));
        Prizes(game, "two", (ItemId.CoinId, 9_000_000), (ItemId.PropBySubLine, 1));
        Prizes(game, "three", (ItemId.PropByGodHand, 2), (ItemId.PropByOilPowdered, 2), (ItemId.PropBySubLine, 2));
    }

    /// <summary>
    /// Turns each pair into one entry of a single pop-up; the closing wait of 3 seconds keeps
    /// flying prizes out of the next picture.
    /// </summary>
    private void Prizes(GameHarness game, string picture, params (int Item, int Count)[] prizes)
    {
        var entries = prizes.Select(prize => new GetRewardFormData(prize.Item, prize.Count, 0, RewardFormSource.Spin));
        new GetRewardFormDatas(entries).Show();
        game.WaitFor<GetRewardForm>();
        Take(picture);
        game.Click<GetRewardForm>("Content/OKBgButton");
        game.Wait(3);
    }
}
