using Carrom.Engine.Loop;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Play;

namespace Carrom.Game.Screens.Stages;

/// <summary>What the map, the result and the retry pop-up all do before an attempt can begin.</summary>
internal static class StageStart
{
    /// <summary>Goes on at once if the pool has the stage's pieces, and otherwise makes them behind the wait overlay.</summary>
    public static void WhenPiecesAreReady(this MyQJXViewForm form, CreateGameData stage, Action go)
    {
        if (MissingPieces(stage) is > 0 and var missing)
        {
            GameManager.CreateBall(missing);
            MainUIManger.ShowLoadWaitForm(true, Texts.Get("LoadWaitForm.LanguageSwitching"));
            form.Node.Run(CheckCanGoGame(stage, go));
        }
        else
        {
            go();
        }
    }

    private static IEnumerator<Wait> CheckCanGoGame(CreateGameData stage, Action go)
    {
        while (MissingPieces(stage) > 0)
        {
            yield return Wait.NextFrame;
        }

        MainUIManger.ShowLoadWaitForm(false);
        go();
    }

    /// <summary>Every node of a layout but its one target is a piece.</summary>
    private static int MissingPieces(CreateGameData stage) =>
        stage.Balls.Nodes.Count - 1 - GameManager.Instance.GetCacheBallCount();
}
