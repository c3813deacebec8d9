/*
 * Pictures the home screen in two states. The first game goes from home into the set-up for the
 * computer and for two people; the second has large counts and some of its free gifts already
 * used, so that the waiting state shows.
 */
using Carrom.Game.Meta.FreeCoins;
using Carrom.Game.Meta.Spin;
using Carrom.Game.Meta.Tasks;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.Setup;
using Carrom.Harness;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>The home screen with its badges and countdowns, and the set-up of both kinds of match.</summary>
internal sealed class MenusTour : Tour
{
    protected override void Play()
    {
        var game = Start(Profile.AfterTutorial with { Coins = 350 });
        game.Wait(1);
        Take("home");

        game.Click<HomeForm>("Content/GameMode/VsComputer");
        game.Click<GameSelectForm>("Content/SelectComputer/Content/Mudium");
        Take("computer");
        game.Click<GameSelectForm>("Content/BtnBack");

        game.Click<HomeForm>("Content/GameMode/VsFrends");
        game.WaitFor<GameSelectForm>();
        Take("friends");
        game.Click<GameSelectForm>("Content/SelectGameType/Content/Freestyle");
        // The widest name shows whether the input field has room for it.
        game.Type<GameSelectForm>("Content/EnterYourName/Content/Player2/InputField", WidestName);
        Take("friends-typing");

        game = Start(Profile.AfterTutorial with { Coins = 9_876_543, Level = 48 }, new Setup { Config = Setup.AdMockUps });
        // These managers are singletons that act on the running game, so the three calls come
        // after Start, and before the wait that lets the home screen show their effect.
        SpinManager.Instance.FreeSpin();
        FreeCoinManager.Instance.CollectId(1);
        TaskManager.Instance.AddTaskCount(TaskType.Friend);
        game.Wait(2);
        Take("home-waiting");
    }
}
