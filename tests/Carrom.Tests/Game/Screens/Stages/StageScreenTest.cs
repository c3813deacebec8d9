/*
 * Starts a game for tests of the stage screens and gives derived classes the steps and checks they
 * share. The constructor starts the harness first and then builds the ledger over it; Dispose ends
 * that game. The static properties read the singletons of the running game, so they are of use
 * only while it is up. The helpers follow a player's path: clear the stages before one, choose it
 * on the map, check that it is being played, finish it, then read or press the buttons of the
 * result form.
 */
using Carrom.Engine.Scene;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Meta.FreeCoins;
using Carrom.Game.Meta.Shop;
using Carrom.Game.Meta.TopBar;
using Carrom.Game.Play;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.Match;
using Carrom.Game.Screens.Stages;
using Carrom.Harness;

namespace Carrom.Tests.Game.Screens.Stages;

/// <summary>A player with coins to spare and far from the next level, in a game whose stages may be any.</summary>
public abstract class StageScreenTest : IDisposable
{
    protected const string StarChest = "Content/Node2/OpenBoxBtn";
    protected const string LateHome = "Content/Panel/HomeBtn1";

    protected StageScreenTest()
    {
        Game = GameHarness.Start(Profile.AfterTutorial with { Level = 20, Coins = 3000 });
        Ledger = new Ledger(Game);
    }

    protected static StageService Stages => StageService.Instance;

    protected static CreateGameData Attempt => GameManager.Instance.CreateGameData;

    protected static QJStageInfo First => Stages.GetStageInfos()[0];

    protected GameHarness Game { get; }

    protected Ledger Ledger { get; }

    protected PlayerInfoForm TopBar => Game.Form<PlayerInfoForm>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Reports the stages to the service directly, without playing them: for id 4 these are stages
    /// 1, 2 and 3, and for id 1 there are none.
    /// </summary>
    protected static void ClearStagesBefore(int id)
    {
        for (var stage = 1; stage < id; stage++)
        {
            Stages.GameFinish(3, stage);
        }
    }

    /// <summary>
    /// Sorts the names so that the order of the nodes does not matter: active NextBtn and HomeBtn
    /// give "HomeBtn NextBtn". A name such as HomeBtn1 is left out, because it does not end in Btn.
    /// </summary>
    protected static string Shown(Node buttons) =>
        string.Join(' ', buttons.Children.Where(node => node.Active && node.Name.EndsWith("Btn", StringComparison.Ordinal))
            .Select(node => node.Name).Order(StringComparer.Ordinal));

    protected void Choose(int id)
    {
        // Works from the map as well as from elsewhere, since the map is opened only when it is
        // not up already.
        if (!Game.IsOpen<StageForm>())
        {
            Game.OpenStageMap();
        }

        Game.Click(Game.StageCell(id));
    }

    /// <summary>Plays the attempt that is starting, and lets its stars land.</summary>
    protected void Finish(int stars)
    {
        Game.FinishStage(stars);
        // The buttons of the result form are read or pressed next, so this returns only after
        // IsClickBtn has dropped.
        Game.WaitUntil(() => !Game.Form<StageResultForm>().IsClickBtn);
        Game.Frames(2);
    }

    protected void DismissNotice() => Game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");

    /// <summary>The notice of too few coins leads to the free ones, which are left alone.</summary>
    protected void DeclineMoreCoins()
    {
        DismissNotice();
        Game.Click<FreeCoinForm>("Content/Bg/BackButton");
    }

    protected string WaysOn() => Shown(Game.Form<StageResultForm>().Node[StageMap.ResultButtons]);

    protected void GoOn(string button) => Game.Click<StageResultForm>($"{StageMap.ResultButtons}/{button}");

    protected void AssertPlaying(int id)
    {
        // The wait comes first, because the stage and the open forms are read as they stand once
        // the player can shoot.
        Game.WaitForTurn();
        Assert.Equal(id, Attempt.StageInfo!.Id);
        Assert.True(Game.IsOpen<GameForm>());
        Assert.False(Game.IsOpen<HomeForm>() || Game.IsOpen<StageForm>() || Game.IsOpen<StageResultForm>());
        Assert.Equal(PlayerInfoTopType.OnlyGameForm, TopBar.Layout);
    }

    /// <summary>The chest and the coins are within reach, and are again after a visit to the shop.</summary>
    protected void AssertStageTopBar()
    {
        Game.Frames(2);
        Assert.Equal(PlayerInfoTopType.StageForm, TopBar.Layout);
        Assert.True(Game.CanPress(TopBar.Node[StarChest]));
        // The round trip through the shop shows that closing it brings back the stage layout and
        // not just any top bar.
        Game.Click<PlayerInfoForm>("Content/Node1/CoinNode/AddButton");
        Game.Click<PropShopForm>("Content/BackButton");
        Game.Frames(2);
        Assert.Equal(PlayerInfoTopType.StageForm, TopBar.Layout);
        Assert.True(Game.CanPress(TopBar.Node[StarChest]));
    }
}
