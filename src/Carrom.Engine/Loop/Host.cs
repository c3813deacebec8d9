using System.Globalization;
using Carrom.Engine.Drawing;
using Carrom.Engine.Text;

namespace Carrom.Engine.Loop;

/// <summary>Everything that a run takes from the outside, so that a window and a test can supply it alike.</summary>
public sealed record Host
{
    public required IDisplay Display { get; init; }

    /// <summary>Where the player's files live.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder that holds "Assets".</summary>
    public string AssetFolder { get; init; } = AssetRoot.OfThisBuild;

    /// <summary>Decoded files. A host that starts many runs hands the same cache to all of them.</summary>
    public AssetCache AssetCache { get; init; } = new();

    /// <summary>A file of configuration values to lay over the shipped ones.</summary>
    public string? ConfigFile { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    /// <summary>The player's regional settings.</summary>
    public CultureInfo Culture { get; init; } = CultureInfo.CurrentCulture;

    /// <summary>Finds the machine's fonts for characters that the game's own fonts lack; by default, none.</summary>
    public FontFinder Fonts { get; init; } = FontFinder.None;

    /// <summary>The memory that the device has.</summary>
    public int MemoryMegabytes { get; init; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>Tells what network the device is on, and sends nothing to find out.</summary>
    public Func<NetworkKind> Network { get; init; } = NetworkAdapters.Kind;

    /// <summary>Shows a page in the player's browser; throws an <see cref="IOException"/> where no program takes it.</summary>
    public required Action<Uri> OpenUrl { get; init; }

    /// <summary>Receives every line of the log, from the first on.</summary>
    public required Action<LogEntry> WriteLog { get; init; }

    /// <summary>How many threads share the pixels of a large picture; with one, all is drawn on the main thread.</summary>
    public int DrawingThreads { get; init; } = RowBands.DefaultThreads;

    /// <summary>Where the drawing makes pictures on other threads for frames to come; a test may hold them back.</summary>
    public TaskScheduler DrawingJobs { get; init; } = TaskScheduler.Default;

    /// <summary>A frame drawn on the canvas of the frame before draws only where the picture changed.</summary>
    public bool DrawsOnlyChanges { get; init; } = true;

    /// <summary>Keeps file and decoding work on the main thread, so that it ends in the same frame in every run.</summary>
    public bool IsDeterministic { get; init; }
}
