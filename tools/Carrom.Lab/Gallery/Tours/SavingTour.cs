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
        Directory.CreateDirectory($"{game.Run.SettingsFile.Path}.new");
        PlayerService.Instance.AddCoin(1);
        game.WaitFor<QJConfirmForm>();
        Take("refused");
    }
}
