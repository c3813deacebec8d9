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

    /// <summary>Goes to so many seconds from the next midnight at UTC+8, and gives the day clock time to look.</summary>
    public static void JumpToMidnight(this GameHarness game, double seconds = 0)
    {
        var now = game.Time.GetUtcNow().ToOffset(TimeSpan.FromHours(8));
        game.JumpClock(TimeSpan.FromDays(1) - now.TimeOfDay + TimeSpan.FromSeconds(seconds));
        game.Wait(3.1);
    }
}
