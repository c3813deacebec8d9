using Carrom.Engine.Loop;
using Carrom.Framework.Core.Storage;
using Carrom.Game.Startup;
using SDL;
using static SDL.SDL3;

namespace Carrom.Desktop;

/// <summary>Puts the window, the sound device and the game together, and plays until the window closes.</summary>
internal static class Launcher
{
    public const string Title = "Carrom";

    /// <returns>The exit code.</returns>
    public static int Play(Options options, AssetCache assets)
    {
        // A window has no console on Windows, so errors and the cause of a crash are written to a file as well.
        var time = SleepCountingTime.Create();
        var errors = new ErrorLogFile(options.DataFolder, time);
        return errors.Watch(() => Play(options, assets, time, entry =>
        {
            Print(entry);
            errors.Write(entry);
        }));
    }

    private static int Play(Options options, AssetCache assets, TimeProvider time, Action<LogEntry> writeLog)
    {
        try
        {
            using var window = new GameWindow(options);
            var host = new Host
            {
                Display = window,
                DataFolder = options.DataFolder,
                AssetCache = assets,
                ConfigFile = options.ConfigFile,
                Time = time,
                MemoryMegabytes = SDL_GetSystemRAM(),
                Fonts = MachineFonts.Finder,
                OpenUrl = OpenInBrowser,
                WriteLog = writeLog,
            };
            while (PlayOnce(host, window))
            {
            }

            return 0;
        }
        catch (CannotStartException refusal)
        {
            writeLog(new LogEntry(LogLevel.Error, refusal.Message));
            Tell(refusal.Message);
            return 1;
        }
        finally
        {
            SDL_Quit();
        }
    }

    /// <returns>Whether the game has asked to be started again.</returns>
    private static bool PlayOnce(Host host, GameWindow window)
    {
        using var game = CarromGame.Start(host);
        using var speaker = new Speaker(game.World.Audio);
        new FrameLoop(game.World, window, speaker).Run();
        return game.Run.WantsToRestart;
    }

    private static void OpenInBrowser(Uri page)
    {
        if (!SDL_OpenURL(page.AbsoluteUri))
        {
            throw new IOException(SDL_GetError());
        }
    }

    /// <summary>Shows why the game will not start, and waits for the player to have read it.</summary>
    /// <remarks>
    /// A window has no console on Windows, so a refusal would otherwise show the player nothing at all. Where no box can be
    /// shown, as without a display, the console and the log file have said it already.
    /// </remarks>
    private static unsafe void Tell(string refusal) =>
        _ = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, refusal, null);

    private static void Print(LogEntry entry)
    {
        var output = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        output.WriteLine(entry.Level == LogLevel.Exception ? entry.Stack : entry.Message);
    }
}
