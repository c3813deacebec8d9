/*
 * Turns the command line into an Options record and passes it to the play callback.
 * System.CommandLine does the parsing, and runs the callback only when the arguments are valid;
 * for help or an error it prints text instead.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Drawing;
using System.Globalization;

namespace Carrom.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string DataFolder, string? ConfigFile, Size? Size, bool Software)
{
    private const int LargestSide = 16384;

    /// <summary>
    /// DoNotVerify yields the folder's path even where the folder does not exist yet.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Launcher.Title);

    /// <summary>Plays with the options given, or explains them.</summary>
    /// <returns>The exit code.</returns>
    public static int Parse(string[] arguments, Func<Options, int> play)
    {
        var data = new Option<DirectoryInfo>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where the player's files are kept.",
        };
        var config = new Option<FileInfo>("--config") { HelpName = "FILE", Description = "Values to lay over the shipped ones." };
        var size = new Option<Size?>("--size") { HelpName = "WxH", Description = "The window's size.", CustomParser = ParseSize };
        var software = new Option<bool>("--software") { Description = "Draw without the graphics card." };
        // A path that does not exist is reported as a usage error before the game starts.
        config.AcceptExistingOnly();

        var command = new RootCommand("Carrom, the board game.") { data, config, size, software };
        command.SetAction(line => play(new Options(
            line.GetValue(data)?.FullName ?? DefaultDataFolder,
            line.GetValue(config)?.FullName,
            line.GetValue(size),
            line.GetValue(software))));
        // Once the action runs, the exit code is whatever play returned.
        return command.Parse(arguments).Invoke();
    }

    private static Size? ParseSize(ArgumentResult argument)
    {
        // "540x960" splits into two sides and gives 540 by 960; "540" and "1x2x3" do not have two
        // parts and are refused.
        if (argument.Tokens[0].Value.Split('x', 'X') is [var width, var height] && Side(width) is { } w && Side(height) is { } h)
        {
            return new Size(w, h);
        }

        argument.AddError("--size takes a width and a height, such as 540x960.");
        return null;
    }

    /// <summary>
    /// Null for zero, negative, oversized or non-numeric text; 16384 itself is accepted.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is > 0 and <= LargestSide ? side : null;
}
