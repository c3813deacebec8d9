/*
 * Pictures a launch while it is still under way, lets it finish, and then shows a confirm dialog,
 * a toast and a wait overlay on the same game. A second launch, from a copy of the assets with one
 * table removed, pictures what the player sees then. The early pictures must come before
 * FinishLaunch, and the dialog and the toast must be gone before the next overlay opens.
 */
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Harness;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>The launch screen, the built-in overlays, and the dialogs that every screen shares.</summary>
internal sealed class LaunchTour : Tour
{
    protected override void Play()
    {
        var game = Launch(Profile.AfterTutorial);
        game.Frame();
        Take("first-frame");
        game.Wait(0.6);
        Take("loading");
        game.FinishLaunch();
        Dialogs(game);
        MissingTable();
    }

    private void Dialogs(GameHarness game)
    {
        var message = Texts.Get("Common.NetConnectFail");
        new QJConfirmFormData(null, message, Texts.Get("Common.Retry"), null, () => { }, () => { }).Show();
        game.WaitFor<QJConfirmForm>();
        Take("confirm");
        game.Click<QJConfirmForm>("Main/ButtonArea/Cancel");

        UiManager.Instance.OpenUIForm(UIFormId.MsgDialogForm, Texts.Get("Common.AdLoadFail"));
        game.Wait(1);
        Take("toast");
        // Nothing clicks the toast away, so the tour waits for it to close and keeps it out of the
        // next picture.
        game.WaitForClose<MsgDialogForm>();

        MainUIManger.ShowLoadWaitForm(true, Texts.Get("LoadWaitForm.LanguageSwitching"));
        game.Wait(0.5);
        Take("wait");
    }

    private void MissingTable()
    {
        using var assets = new AssetCopy();
        assets.Remove("GameSettlementConditionInfo.bytes");
        var game = Launch(Profile.AfterTutorial, assets.Setup);
        // Registered before time moves on, because loading without the removed table is expected
        // to report this error.
        game.ExpectedErrors.Add("Can not load data table");
        game.Wait(1.2);
        Take("missing-table");
    }
}
