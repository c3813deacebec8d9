/*
 * Makes the data folder refuse writes, changes the player's coins so that a save is attempted, and
 * pictures the dialog that follows.
 */
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Harness;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>The notice that progress cannot be saved.</summary>
internal sealed class SavingTour : Tour
{
    protected override void Play()
    {
        var game = Start(Profile.AfterTutorial);
        // A null seal stops the tour, since the notice would not come; the block lifts the seal
        // once the dialog is open.
        using (SealedFolder.TrySeal(game.DataFolder) ?? throw new HarnessException("This system cannot make a folder refuse writes."))
        {
            PlayerService.Instance.AddCoin(1);
            game.WaitFor<QJConfirmForm>();
        }

        Take("refused");
    }
}
