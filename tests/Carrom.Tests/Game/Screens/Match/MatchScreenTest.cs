/*
 * Gives the match screen tests a harness and the steps they share: starting a match, finding parts
 * of the screen and leaving. Start creates Game, and Begin calls Start and goes on to the first
 * turn; the other instance helpers need one of them to have run. Part, Shows and Text put
 * "Content/" before the path, while MenuBtn and PropBtn hold the full path that Game.Click takes.
 */
using Carrom.Engine.Scene;
using Carrom.Framework.Platform;
using Carrom.Game.Data.Tables;
using Carrom.Game.Play;
using Carrom.Game.Screens.Match;
using Carrom.Harness;

namespace Carrom.Tests.Game.Screens.Match;

/// <summary>A game that is played through the match screen.</summary>
public abstract class MatchScreenTest : IDisposable
{
    protected const string MenuBtn = "Content/Btns/MenuBtn";
    protected const string PropBtn = "Content/Btns/PropBtn";

    protected static GameManager Match => GameManager.Instance;

    protected GameHarness Game { get; private set; } = null!;

    public void Dispose()
    {
        // Game is still null if a test fails before Start.
        Game?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static CreateGameData Against(GameMode mode, GameType rules = GameType.Carrom) =>
        CreateGameData.Create(mode, rules, 2, ["Asha", "Ravi"], GameManager.ShortRack);

    protected void Start(Profile? profile = null) => Game = GameHarness.Start(profile ?? Profile.AfterTutorial);

    /// <summary>Plays up to the first turn, with no video to offer a prop for.</summary>
    protected void Begin(GameMode mode, GameType rules = GameType.Carrom, Profile? profile = null)
    {
        Start(profile);
        Game.Bridge.NotReady.Add(AdsType.AT_RewardVideo);
        // A stage match is made from the first row of the stage table, and the rules argument is
        // not used for it.
        Game.BeginMatch(mode == GameMode.Stage ? CreateGameData.CreateStage(Table<QJStageInfo>.Rows[0]) : Against(mode, rules));
        Game.WaitForTurn();
        // Videos become available again once the turn has begun, for tests that ask for one later.
        Game.Bridge.NotReady.Clear();
    }

    protected Node Part(string path) => Game.Form<GameForm>().Node[$"Content/{path}"];

    protected bool Shows(string path) => Part(path).IsLive;

    protected string Text(string path) => Game.Text<GameForm>($"Content/{path}");

    protected void OpenLeaveDialog()
    {
        Game.Click<GameForm>(MenuBtn);
        Game.Click<GameForm>("Content/Btns/MenuLayout/LeaveBtn");
        Game.WaitFor<QuitGameForm>();
    }

    protected void Leave()
    {
        // Opens the dialog itself, so the caller must be on the match screen with the dialog
        // closed.
        OpenLeaveDialog();
        Game.Click<QuitGameForm>("Content/BtnNodes/QuitBtn");
        Game.WaitForClose<GameForm>();
    }

    protected void AssertHandleIsUnderStriker()
    {
        // Side ids count from 0 and sliders from 1, so side 0 is checked against Slider1.
        var handle = Part($"Sliders/Slider{Match.Shooter.Id + 1}/Handle Slide Area/Handle");
        Assert.True(handle.IsLive);
        Assert.Equal(Driver.PixelOf(Match.Striker.Node).X, Driver.PixelOf(handle).X, 0.05f);
    }
}
