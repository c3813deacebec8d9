using System.Diagnostics;
using Carrom.Framework.Core.Storage;
using Carrom.Game.Screens.Home;
using Carrom.Harness;
using Carrom.Harness.Windows;
using SkiaSharp;

namespace Carrom.Lab.Startup;

/// <summary>Starts the game for a player who has been through the tutorial, and watches one pixel of the screen; at will
/// with something in place of the settings file.</summary>
internal sealed class StartTrial : IDisposable
{
    private const int ColourTolerance = 12;

    /// <summary>What the player holds, so that a picture shows them kept.</summary>
    private const int Coins = 777;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);

    private readonly TempFolder _data = new();
    private readonly Action<string>? _damage;
    private readonly TimeSpan _idling;
    private readonly byte[] _saved;

    // The window fills this desktop, so a pixel of one is the same pixel of the other.
    private readonly VirtualDesktop _desktop;

    /// <summary>A spot that is bare cloth on the launch screen, and the face of a tile on the home screen.</summary>
    private readonly Vector2 _spot;
    private readonly SKColor _homeColour;

    /// <summary>Plays without a window first, to save the player's files and to learn what the home screen looks like.</summary>
    /// <param name="size">The window's size in pixels.</param>
    /// <param name="idling">How long the home screen's load is measured for.</param>
    /// <param name="damage">Puts something in place of the settings file before each start; the spare stays whole.</param>
    public StartTrial(string[] options, SKSizeI size, TimeSpan idling, Action<string>? damage = null)
    {
        (_damage, _idling, _desktop) = (damage, idling, new VirtualDesktop(size.Width, size.Height));
        Options = ["--size", $"{size.Width}x{size.Height}", .. options];
        var today = new Setup
        {
            WindowSize = new Vector2(size.Width, size.Height),
            Host = host => host with { DataFolder = _data.Path, Time = TimeProvider.System },
        };
        using var game = GameHarness.Start(Profile.AfterTutorial with { Coins = Coins }, today);
        _spot = Driver.PixelOf(game.WaitFor<HomeForm>().Node["Content/GameMode/VsFrends"], new Vector2(395, 0));
        using var home = game.Photograph();
        _homeColour = home.GetPixel((int)_spot.X, (int)_spot.Y);
        game.Restart();
        _saved = File.ReadAllBytes(SettingsPath);
    }

    public string[] Options { get; }

    private string SettingsPath => _data[DefaultSettingHelper.SettingFileName];

    /// <param name="photo">Where to put a picture of the home screen.</param>
    public Result Run(string? photo = null)
    {
        if (_damage is not null)
        {
            Endurance.StrangeCopy.Empty(_data.Path);
            File.WriteAllBytes(SettingsPath + ".bak", _saved);
            _damage(SettingsPath);
        }

        var clock = Stopwatch.StartNew();
        using var game = new GameProcess(_desktop, ["--data-dir", _data.Path, .. Options]);
        game.WaitUntil(() => _desktop.ColourAt(_spot) != SKColors.Black);
        var firstFrame = clock.Elapsed;
        game.WaitUntil(ShowsHome);
        var (home, processorTime) = (clock.Elapsed, game.Process.TotalProcessorTime);

        Thread.Sleep(Settling);
        var idleLoad = LoadWhileIdle(game.Process, _idling);
        game.Process.Refresh();
        var (peakBytes, restingBytes) = (game.Process.PeakWorkingSet64, game.Process.WorkingSet64);
        if (photo is not null)
        {
            using var picture = game.Photograph();
            using var stream = File.Create(photo);
            picture.Encode(stream, SKEncodedImageFormat.Png, 100);
        }

        if (!ShowsHome() || game.Close() != 0)
        {
            throw new HarnessException("The game did not stay on the home screen until it was closed.");
        }

        // Whatever stood in the file's place is kept aside, and a whole file of the same settings is there instead.
        if (_damage is not null
            && (new FileInfo(SettingsPath) is not { LinkTarget: null, Exists: true } || !Path.Exists(SettingsPath + ".damaged-1")
                || !File.ReadAllBytes(SettingsPath).SequenceEqual(File.ReadAllBytes(SettingsPath + ".bak"))))
        {
            throw new HarnessException("The game did not set the damaged file aside and write a whole one.");
        }

        return new Result(firstFrame, home, processorTime, peakBytes, restingBytes, idleLoad, game.Output.Count + game.Errors.Count);
    }

    public void Dispose()
    {
        _desktop.Dispose();
        _data.Dispose();
    }

    private static double LoadWhileIdle(Process process, TimeSpan idling)
    {
        var (clock, before) = (Stopwatch.StartNew(), process.TotalProcessorTime);
        Thread.Sleep(idling);
        return (process.TotalProcessorTime - before) / clock.Elapsed;
    }

    private bool ShowsHome()
    {
        var seen = _desktop.ColourAt(_spot);
        var error = new Vector3(seen.Red - _homeColour.Red, seen.Green - _homeColour.Green, seen.Blue - _homeColour.Blue);
        return error.Length() <= ColourTolerance;
    }

    /// <summary>What one start came to.</summary>
    /// <param name="FirstFrame">From the start of the process until the window shows something.</param>
    /// <param name="Home">Until the launch screen is gone.</param>
    /// <param name="ProcessorTime">What all threads had used by then.</param>
    /// <param name="PeakBytes">The most resident memory at any time.</param>
    /// <param name="RestingBytes">The resident memory at the end of the home screen's rest.</param>
    /// <param name="IdleLoad">The share of one core that the home screen takes.</param>
    /// <param name="LinesPrinted">On the standard output and the standard error.</param>
    public sealed record Result(
        TimeSpan FirstFrame,
        TimeSpan Home,
        TimeSpan ProcessorTime,
        long PeakBytes,
        long RestingBytes,
        double IdleLoad,
        int LinesPrinted);
}
