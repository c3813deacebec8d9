using Carrom.Framework.Core.Storage;
using Carrom.Game.Data.Saves;
using Carrom.Harness;
using Carrom.Harness.Windows;
using SkiaSharp;

namespace Carrom.Tests.Desktop;

public sealed class WindowTests : IDisposable
{
    private readonly TempFolder _data = new();

    public WindowTests() => Assert.SkipUnless(OperatingSystem.IsLinux(), "The window tests need an X server.");

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("llvmpipe")]
    [InlineData("A graphics card")]
    public void The_window_goes_through_preload_to_main_at_any_size_and_closes_cleanly(string rendererName)
    {
        // The emulated driver takes any name, and the game only uses GL when it is not told the truth.
        using var desktop = new VirtualDesktop();
        using var game = new GameProcess(
            desktop, ["--data-dir", _data.Path, "--size", "540x960"], (
                "CARROM_TRY_GL", "1"), ("force_gl_renderer", rendererName));

        game.WaitUntil(() => ShowsTheCloth(game, 540, 960));
        game.WaitUntil(HasRunTheDailyCheck);
        game.Drag(new Vector2(270, 100), new Vector2(700, 120));
        desktop.Xdotool("windowsize", game.Window, 1200, 800);
        game.WaitUntil(() => ShowsTheCloth(game, 1200, 800));

        Assert.Equal(0, game.Close());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line()
    {
        using var game = new GameProcess(desktop: null, ["--data-dir", _data.Path]);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("no display", Assert.Single(game.Errors));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_in_a_message_box_in_one_line_and_in_the_log_file()
    {
        using var desktop = new VirtualDesktop();
        using var first = GameHarness.Start(Profile.Fresh);
        using var second = new GameProcess(desktop, ["--data-dir", first.DataFolder, "--software"]);

        // With no window of its own to sit on, the box is centred across the desktop, and waits there to be read.
        var box = Vector2.Zero;
        second.WaitUntil(() => FindsBoxDownTheMiddle(desktop, out box));
        desktop.Xdotool("mousemove", box.X, box.Y);
        desktop.Xdotool("key", "Return");

        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Errors));
        Assert.Contains("Error: Carrom is already running", File.ReadAllText(Path.Combine(first.DataFolder, ErrorLogFile.FileName)));
    }

    [Fact]
    public void An_error_of_the_game_reaches_the_log_file_in_the_data_folder()
    {
        File.WriteAllText(_data[DefaultSettingHelper.SettingFileName], "not a settings file");
        using var desktop = new VirtualDesktop();
        using var game = new GameProcess(desktop, ["--data-dir", _data.Path, "--size", "540x960", "--software"]);

        var log = _data[ErrorLogFile.FileName];
        game.WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("Error: Load settings failure."));
        Assert.Equal(0, game.Close());
        Assert.Contains(game.Errors, line => line.Contains("Load settings failure.", StringComparison.Ordinal));
    }

    /// <summary>Whether anything is drawn down the middle of the desktop, and a pixel a little within its top.</summary>
    private static bool FindsBoxDownTheMiddle(VirtualDesktop desktop, out Vector2 pixel)
    {
        const int Within = 8;
        using var picture = desktop.Photograph("-root");
        var x = picture.Width / 2;
        var top = Enumerable.Range(0, picture.Height).FirstOrDefault(y => IsDrawn(picture.GetPixel(x, y)), -1);
        pixel = new Vector2(x, top + Within);
        return top >= 0;
    }

    private static bool IsDrawn(SKColor pixel) => pixel.Red + pixel.Green + pixel.Blue > 0;

    /// <summary>The cloth reaches both sides of the window, and there is wood or brass on it.</summary>
    private static bool ShowsTheCloth(GameProcess game, int width, int height)
    {
        using var picture = game.Photograph();
        return picture.Width == width
            && picture.Height == height
            && IsCloth(picture.GetPixel(2, height / 5))
            && IsCloth(picture.GetPixel(width - 3, height / 5))
            && picture.Pixels.Count(pixel => pixel.Red > 2 * pixel.Blue) > width * height / 100;
    }

    private static bool IsCloth(SKColor pixel) => pixel.Green > pixel.Red;

    /// <summary>The daily check, with which the main procedure begins, is the first to save the record of the stages.</summary>
    private bool HasRunTheDailyCheck()
    {
        var file = _data[DefaultSettingHelper.SettingFileName];
        return File.Exists(file) && File.ReadAllText(file).Contains(StageUseData.Key);
    }
}
