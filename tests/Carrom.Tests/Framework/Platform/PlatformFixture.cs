using Carrom.Framework.Core;
using Carrom.Framework.Platform;
using Carrom.Framework.Platform.Bridges;
using Carrom.Harness;
using Carrom.Harness.Platform;

namespace Carrom.Tests.Framework.Platform;

/// <summary>The base of tests that need a run with the platform component on a recording bridge, but no game.</summary>
public abstract class PlatformFixture : IDisposable
{
    protected PlatformFixture(string config = "{}")
        : this(config, bridge => new PlatformComponentBase(bridge))
    {
    }

    /// <param name="config">JSON to lay over the shipped configuration.</param>
    /// <param name="create">Makes the component, given the way to its bridge.</param>
    protected PlatformFixture(string config, Func<Func<string, PlatformInterface>, PlatformComponentBase> create)
    {
        Bench = new FrameworkBench(config);
        GameEntryBase.Platform = Platform = Bench.World.Root.Add(create(_ => Bridge));
    }

    protected FrameworkBench Bench { get; }

    protected RecordingBridge Bridge { get; } = new();

    protected PlatformComponentBase Platform { get; }

    public void Dispose()
    {
        Bench.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The native calls since this was last asked.</summary>
    protected string[] TakeCalls()
    {
        string[] calls = [.. Bridge.Calls.Select(call => call.ToString())];
        Bridge.Calls.Clear();
        return calls;
    }
}
