namespace Carrom.Tests;

/// <summary>The one way in which tests hold code to making no garbage.</summary>
internal static class Allocations
{
    private const int MostTries = 5;

    /// <summary>Fails if the work allocates every time it is done.</summary>
    /// <remarks>
    /// A single count proves nothing: a first run may fill a cache, and a collection that another test sets off can add to
    /// this thread's count. Neither repeats itself, whereas the work's own garbage does.
    /// </remarks>
    /// <param name="prepare">Runs before each try, uncounted.</param>
    public static void AssertNone(Action work, Action? prepare = null)
    {
        List<long> counts = [];
        while (counts.Count < MostTries && !counts.Contains(0))
        {
            prepare?.Invoke();
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            counts.Add(bytes);
        }

        Assert.True(counts.Contains(0), $"Every try allocated: {string.Join(", ", counts)} bytes.");
    }

    /// <summary>The same for so many calls in a row, each of which gets its number.</summary>
    public static void AssertNone(int times, Action<int> work, Action? prepare = null) => AssertNone(
        () =>
        {
            for (var i = 0; i < times; i++)
            {
                work(i);
            }
        },
        prepare);
}
