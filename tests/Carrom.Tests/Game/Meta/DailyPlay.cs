using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Screens.Home;
using Carrom.Harness;

namespace Carrom.Tests.Game.Meta;

/// <summary>The moves that the scenarios of the daily features share.</summary>
internal static class DailyPlay
{
    public static void OpenFromHome<TForm>(this GameHarness game, string button)
        where TForm : MyQJXViewForm
    {
        game.Click<HomeForm>($"Content/BottomNode/{button}");
        game.WaitFor<TForm>();
    }

    public static void TakePrize(this GameHarness game) => game.Click<GetRewardForm>("Content/OKBgButton");

    /// <summary>Hands out a match's reward of so many coins, which a video doubles, and waits for its pop-up.</summary>
    public static void OfferCoins(this GameHarness game, int coins)
    {
        GetRewardFormDatas.Of(RewardFormSource.GameResult, ItemId.CoinId, coins, 2 * coins).Show();
        game.Frame();
        game.WaitFor<GetRewardForm>();
    }

    /// <summary>The button of a step of the free coins' ladder.</summary>
    public static string LadderStep(int step) => $"Content/Bg/Scroll View/Viewport/Content/{step}/BaseIconButton";

    /// <summary>Goes to so many seconds from the next midnight at UTC+8, and gives the day clock time to look.</summary>
    public static void JumpToMidnight(this GameHarness game, double seconds = 0)
    {
        var now = game.Time.GetUtcNow().ToOffset(TimeSpan.FromHours(8));
        game.JumpClock(TimeSpan.FromDays(1) - now.TimeOfDay + TimeSpan.FromSeconds(seconds));
        game.Wait(3.1);
    }
}
