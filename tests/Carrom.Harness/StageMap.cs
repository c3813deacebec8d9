using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Game.Play;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.Stages;

namespace Carrom.Harness;

/// <summary>Finds the way through the stage screens.</summary>
public static class StageMap
{
    public const string ResultButtons = "Content/Panel/Buttons";

    public static void OpenStageMap(this GameHarness game)
    {
        game.Click<HomeForm>("Content/GameMode/VsStage");
        game.WaitFor<StageForm>();
        game.Frames(2);
    }

    /// <summary>The cell of a stage whose page is in sight.</summary>
    public static Node StageCell(this GameHarness game, int id) =>
        game.Form<StageForm>().Node.FindAll<StageItem>().Single(cell => cell.Node.IsLive && cell.Info?.Id == id).Node;

    /// <summary>Has the remote configuration choose the variant in which retries can be bought, or the other.</summary>
    public static void SellRetries(this GameHarness game, bool sells)
    {
        game.Run.Enter();
        GameEntryBase.Platform.FireBaseRemoteConfigData(
            $$"""{"mValue":[{"mKey":"Stage_Cost_Coin_Retry_int","mSource":2,"mValue":"{{(sells ? 1 : 0)}}"}]}""");
    }

    /// <summary>Plays the stage that is under way to its end, with this grade in every shot.</summary>
    public static void FinishStage(this GameHarness game, int stars)
    {
        do
        {
            game.EarnStars(stars);
        }
        while (!GameManager.Instance.IsGameFinish);

        game.WaitFor<StageResultForm>();
    }
}
