using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.Setup;
using Carrom.Harness;
using Carrom.Modules.Localization;

namespace Carrom.Tests.Game.Data;

// Permissions do not bind root, so these tests put something in the way of the file that every save begins with.
public sealed class CannotSaveTests
{
    private const string FullDisk = "/dev/full";

    [Theory]
    [InlineData(Language.English, "cannot be saved")]
    [InlineData(Setup.Hindi, "सेव नहीं")]
    public void On_a_folder_that_refuses_writes_the_game_says_so_once_plays_on_and_harms_nothing(Language language, string words)
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { Coins = 700 }, new Setup { Language = language });
        var (file, stored) = (game.Run.SettingsFile.Path, Array.Empty<byte>());
        game.Restart(() =>
        {
            stored = File.ReadAllBytes(file);
            Directory.CreateDirectory($"{file}.new");
        });

        PlayerService.Instance.AddCoin(50);
        Assert.Contains(game.WaitFor<QJConfirmForm>().Node.FindAll<Label>(), label => label.Text.Contains(words));
        game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        PlayerService.Instance.AddCoin(50);
        game.Wait(10);
        game.Click<HomeForm>("Content/GameMode/VsComputer");
        game.Click<GameSelectForm>("Content/BtnPlay");
        game.WaitForTurn();

        Assert.False(game.IsOpen<QJConfirmForm>());
        game.Restart(() =>
        {
            Assert.All([file, $"{file}.bak"], copy => Assert.Equal(stored, File.ReadAllBytes(copy)));
            Directory.Delete($"{file}.new");
        });
        Assert.Equal(700, PlayerService.Instance.GetCoinCount());
    }

    [Fact]
    public void A_disk_that_fills_up_twice_is_told_of_once_and_catches_up_when_there_is_room()
    {
        Assert.SkipUnless(File.Exists(FullDisk), "This system has no device that is always full.");
        using var game = GameHarness.Start(Profile.AfterTutorial);
        var file = game.Run.SettingsFile;

        EarnOnAFullDisk();
        game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        EarnOnAFullDisk();

        Assert.False(game.IsOpen<QJConfirmForm>());
        game.Restart();
        Assert.Equal(100, PlayerService.Instance.GetCoinCount());

        void EarnOnAFullDisk()
        {
            var link = File.CreateSymbolicLink($"{file.Path}.new", FullDisk);
            PlayerService.Instance.AddCoin(50);
            game.WaitUntil(() => file.IsFailing);
            link.Delete();
            game.WaitUntil(() => !file.IsFailing);
        }
    }
}
