/*
 * Drives ProcedureChangeScene from a started game and checks what it clears, loads and logs. Both
 * tests go through ChangeTo, which enters the procedure by hand, and then let frames pass, since
 * loading takes more than the change itself.
 */
using Carrom.Game.Startup;
using Carrom.Harness;

namespace Carrom.Tests.Game.Startup;

public sealed class SceneChangeTests
{
    [Fact]
    public void A_change_clears_the_running_scene_and_loads_the_one_that_the_table_names()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        var cloth = game.World.Root["GameBG"];
        // Paused beforehand, so that the check below proves that the change resumes the game.
        GameEntry.Base.PauseGame();

        var change = ChangeTo(ProcedureChangeScene.MenuSceneId);
        // No frame has run since the change, so the clearing and the resuming must happen on
        // entering the procedure.
        Assert.True(cloth.IsDestroyed);
        Assert.False(GameEntry.Base.IsGamePaused);
        game.WaitUntil(() => change.IsChangeSceneComplete);

        var scene = Assert.Single(GameEntry.Scene.LoadedScenes);
        Assert.Equal((true, 1), (change.ChangeToMenu, change.BackgroundMusicId));
        // Assert.Collection wants exactly these four lines in this order; a repeated or missing
        // progress line fails it.
        Assert.Collection(
            game.Log.Select(entry => entry.Message)
                .Where(line => line.StartsWith($"Load scene '{scene}'", StringComparison.Ordinal)),
            line => Assert.EndsWith("update, progress '50.00%'.", line),
            line => Assert.EndsWith("count '1/1'.", line),
            line => Assert.EndsWith("update, progress '100.00%'.", line),
            line => Assert.EndsWith("OK.", line));
    }

    [Fact]
    public void An_id_without_a_row_loads_nothing()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        var change = ChangeTo(7);
        // Gives a load that was wrongly begun some frames in which to show itself.
        game.Frames(5);

        Assert.False(change.IsChangeSceneComplete || change.ChangeToMenu);
        Assert.Empty(GameEntry.Scene.LoadedScenes);
        Assert.Contains(game.Log, entry => entry.Message == "Can not load scene '7' from data table.");
    }

    /// <summary>
    /// The id goes into the machine's data before the state changes, so that it is there when the
    /// procedure is entered. The cast fails if the machine has already moved on to another
    /// procedure.
    /// </summary>
    private static ProcedureChangeScene ChangeTo(int sceneId)
    {
        var machine = GameEntry.Procedure.Machine!;
        machine.Data.SetData("NextSceneId", sceneId);
        machine.ChangeState<ProcedureChangeScene>();
        return (ProcedureChangeScene)machine.Current!;
    }
}
