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
    public void The_window_shows_the_board_at_any_size_and_closes_cleanly(string rendererName)
    {
        // The emulated driver takes any name, and the game only uses GL when it is not told the truth.
        using var desktop = new VirtualDesktop();
        using var game = new GameProcess(desktop, ["--data-dir", _data.Path, "--size", "540x960"], ("force_gl_renderer", rendererName));

        game.WaitUntil(() => ShowsBoardInTheMiddle(game, 540, 960));
        game.Drag(new Vector2(270, 100), new Vector2(700, 120));
        desktop.Xdotool("windowsize", game.Window, 1200, 800);
        game.WaitUntil(() => ShowsBoardInTheMiddle(game, 1200, 800));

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

    private static bool ShowsBoardInTheMiddle(GameProcess game, int width, int height)
    {
        using var picture = game.Photograph();
        return picture.Width == width
            && picture.Height == height
            && picture.GetPixel((width / 2) - (height / 8), height / 2) is { Red: > 70 } wood && wood.Red > wood.Blue
            && IsCloth(picture.GetPixel(2, height / 5));
    }

    private static bool IsCloth(SKColor pixel) => pixel.Green > pixel.Red;
}
