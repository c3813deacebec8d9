using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Configuration;
using Carrom.Framework.Core.Storage;
using Carrom.Framework.Platform.Bridges;

namespace Carrom.Game.Startup;

/// <summary>One run of the game, from its start to its quit.</summary>
public sealed class CarromGame : IDisposable
{
    private readonly DataFolderLock _folderLock;

    private CarromGame(DataFolderLock folderLock, RunScope run) => (_folderLock, Run) = (folderLock, run);

    public RunScope Run { get; }

    public World World => Run.World;

    /// <summary>Builds the boot scene. The procedures begin with the first frame.</summary>
    /// <param name="createBridge">Makes the bridge to the native side; without it that is the desktop's simulation.</param>
    /// <exception cref="CannotStartException">Nothing was started, and the data folder is as it was.</exception>
    public static CarromGame Start(Host host, Func<string, PlatformInterface>? createBridge = null)
    {
        var folderLock = DataFolderLock.TryAcquire(host.DataFolder)
            ?? throw new CannotStartException($"Carrom is already running with the data folder '{host.DataFolder}'.");
        RunScope? run = null;
        try
        {
            run = new RunScope(host);
            BootScene.Build(run, createBridge);
            return new CarromGame(folderLock, run);
        }
        catch (Exception fault)
        {
            run?.Dispose();
            folderLock.Dispose();
            if (fault is ConfigException)
            {
                throw new CannotStartException(fault.Message);
            }

            throw;
        }
    }

    /// <summary>Quits. The data folder is let go of only when everything has been saved.</summary>
    public void Dispose()
    {
        Run.Dispose();
        _folderLock.Dispose();
    }
}
