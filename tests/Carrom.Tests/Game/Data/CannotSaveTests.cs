/*
 * Seals the data folder while a game runs and checks what the player is told and what is on disk
 * afterwards. The first test never lets a write through and expects the old save untouched; the
 * second lifts the seal and expects the earnings to arrive. Both skip themselves where TrySeal
 * gives null.
 */
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.Setup;
using Carrom.Harness;
using Carrom.Modules.Localization;

namespace Carrom.Tests.Game.Data;

// Permissions do not bind root, so these tests seal the data folder, which refuses root's writes too.
public sealed class CannotSaveTests
{
    [Theory]
    [InlineData(Language.English, "cannot be saved")]
    [InlineData(Setup.Hindi, "सेव नहीं")]
    public void On_a_folder_that_refuses_writes_the_game_says_so_once_plays_on_and_harms_nothing(Language language, string words)
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { Coins = 700 }, new Setup { Language = language });
        var (file, stored) = (game.Run.SettingsFile.Path, Array.Empty<byte>());
        // The callback runs while the game is down, so these bytes are a finished save and not one
        // half written.
        game.Restart(() => stored = File.ReadAllBytes(file));
        using var sealedFolder = SealedFolder.TrySeal(game.DataFolder);
        Assert.SkipWhen(sealedFolder is null, "This system cannot make a folder refuse writes to root.");

        PlayerService.Instance.AddCoin(50);
        Assert.Contains(game.WaitFor<QJConfirmForm>().Node.FindAll<Label>(), label => label.Text.Contains(words));
        game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        // A second failed save after the message was closed. The form must stay shut through the
        // wait and the start of a match.
        PlayerService.Instance.AddCoin(50);
        game.Wait(10);
        game.Click<HomeForm>("Content/GameMode/VsComputer");
        game.Click<GameSelectForm>("Content/BtnPlay");
        game.WaitForTurn();

        Assert.False(game.IsOpen<QJConfirmForm>());
        // The copies are compared before the seal is lifted, and it is lifted before the next
        // start, which then reads 700: both gains of 50 are lost.
        game.Restart(() =>
        {
            Assert.All([file, $"{file}.bak"], copy => Assert.Equal(stored, File.ReadAllBytes(copy)));
            sealedFolder.Dispose();
        });
        Assert.Equal(700, PlayerService.Instance.GetCoinCount());
    }

    [Fact]
    public void A_disk_that_refuses_writes_twice_is_told_of_once_and_catches_up_when_it_takes_them()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        var file = game.Run.SettingsFile;

        EarnOnARefusingDisk();
        game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        EarnOnARefusingDisk();

        Assert.False(game.IsOpen<QJConfirmForm>());
        game.Restart();
        Assert.Equal(100, PlayerService.Instance.GetCoinCount());

        void EarnOnARefusingDisk()
        {
            // The seal ends with this block. The wait after it passes only once the file has
            // recovered without a new change, so two rounds leave 2 * 50 = 100 coins.
            using (var sealedFolder = SealedFolder.TrySeal(game.DataFolder))
            {
                Assert.SkipWhen(sealedFolder is null, "This system cannot make a folder refuse writes to root.");
                PlayerService.Instance.AddCoin(50);
                game.WaitUntil(() => file.IsFailing);
            }

            game.WaitUntil(() => !file.IsFailing);
        }
    }
}
