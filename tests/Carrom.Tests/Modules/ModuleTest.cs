using Carrom.Modules;

namespace Carrom.Tests.Modules;

/// <summary>Gives each test its own modules, and a trace in which to note what happened in which order.</summary>
public abstract class ModuleTest : IDisposable
{
    private protected ModuleBench Bench { get; } = new();

    protected ModuleSet Modules => Bench.Modules;

    protected List<string> Trace { get; } = [];

    public void Dispose()
    {
        Bench.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Checks what was noted since the last check.</summary>
    protected void AssertTrace(params string[] expected)
    {
        Assert.Equal(expected, Trace);
        Trace.Clear();
    }
}
