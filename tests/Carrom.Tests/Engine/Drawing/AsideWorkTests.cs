using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;

namespace Carrom.Tests.Engine.Drawing;

public sealed unsafe class AsideWorkTests
{
    /// <summary>A number of drawing threads that no other test shares, so that the threads kept for it are this test's.</summary>
    private const int OwnThreads = 3;

    private readonly HeldJobs _jobs = new();
    private readonly AsideWork _aside;
    private readonly Log _log = new();
    private readonly List<LogEntry> _logged = [];

    public AsideWorkTests()
    {
        _aside = new AsideWork(_jobs);
        _log.Written += _logged.Add;
    }

    /// <summary>
    /// What the main thread gets of a job, whether the job made anything, and what was let go, for each way that a job
    /// can go: it fails, it has not begun, it is done, or it is given up while it runs.
    /// </summary>
    [Theory]
    [InlineData("fails, taken", false, true, 0)]
    [InlineData("fails, given up", false, true, 0)]
    [InlineData("not begun, taken", false, false, 0)]
    [InlineData("not begun, given up", false, false, 0)]
    [InlineData("done, taken", true, true, 0)]
    [InlineData("done, given up", false, true, 1)]
    [InlineData("given up while running", false, true, 1)]
    public void A_job_never_runs_once_passed_over_and_its_fault_is_logged_once(string path, bool isTaken, bool ran, int letGo)
    {
        var (runs, lettings) = (0, 0);
        AsideJob<object>? job = null;
        job = _aside.Begin<object>(
            () =>
            {
                runs++;
                if (path.StartsWith("fails", StringComparison.Ordinal))
                {
                    throw new InvalidOperationException("A planted fault");
                }

                if (path == "given up while running")
                {
                    job!.GiveUp();
                }

                return new object();
            },
            _ => lettings++);
        if (!path.StartsWith("not begun", StringComparison.Ordinal))
        {
            _jobs.RunAll();
        }

        var taken = path.EndsWith("taken", StringComparison.Ordinal) ? job.Take() : null;
        if (path.EndsWith("given up", StringComparison.Ordinal))
        {
            job.GiveUp();
        }

        _jobs.RunAll();
        job.GiveUp();
        Assert.Null(job.Take());
        _aside.LogFaults(_log);
        _aside.LogFaults(_log);

        Assert.Equal((isTaken, ran ? 1 : 0, letGo), (taken is not null, runs, lettings));
        Assert.Equal(0, _aside.Unfinished);
        string[] faults = path.StartsWith("fails", StringComparison.Ordinal) ? [PlantedFault.Logged] : [];
        Assert.Equal(faults, _logged.Select(entry => entry.Message));
    }

    [Fact]
    public void A_fault_on_a_thread_that_shares_the_rows_is_logged_once_and_its_rows_are_made_here()
    {
        var bands = RowBands.For(OwnThreads, _aside)!;
        var rows = new int[400];
        fixed (int* written = rows)
        {
            var job = new PlantedFault(written, Environment.CurrentManagedThreadId);
            bands.Run(&Write, &job, 0, rows.Length, RowBands.LeastPixels);
            Assert.Equal(1, job.Faults);
        }

        _aside.LogFaults(_log);
        _aside.LogFaults(_log);

        Assert.Equal(Enumerable.Range(1, rows.Length), rows);
        Assert.Equal([PlantedFault.Logged], _logged.Select(entry => entry.Message));
    }

    /// <summary>Numbers the rows. The first piece that another thread takes fails before it writes; the caller waits for that.</summary>
    private static void Write(void* job, int first, int end)
    {
        var planted = (PlantedFault*)job;
        if (Environment.CurrentManagedThreadId != planted->Caller)
        {
            if (Interlocked.Exchange(ref planted->Faults, 1) == 0)
            {
                throw new InvalidOperationException("A planted fault");
            }
        }
        else if (first == 0)
        {
            var since = Environment.TickCount64;
            while (Volatile.Read(ref planted->Faults) == 0 && Environment.TickCount64 - since < 10_000)
            {
                Thread.Yield();
            }
        }

        for (var row = first; row < end; row++)
        {
            planted->Rows[row] = row + 1;
        }
    }

    private struct PlantedFault(int* rows, int caller)
    {
        public const string Logged = "InvalidOperationException: A planted fault";

        public readonly int* Rows = rows;
        public readonly int Caller = caller;
        public int Faults;
    }
}
