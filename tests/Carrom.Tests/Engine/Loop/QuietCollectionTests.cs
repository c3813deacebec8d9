using System.Runtime.CompilerServices;
using Carrom.Harness;

namespace Carrom.Tests.Engine.Loop;

/// <summary>Other tests' garbage sets off the runtime's own collections, so these run alone.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class RunsAlone;

[Collection(typeof(RunsAlone))]
public sealed class QuietCollectionTests : IDisposable
{
    private readonly Bench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Left to the runtime, the young objects that an opening makes were collected when their budget ran out, most often
    /// in a later opening's frame, where it cost that frame its tick.
    /// </summary>
    [Fact]
    public void A_frame_that_takes_little_collects_the_young_objects_that_an_opening_left()
    {
        // Time to spare is a quarter of a tick; a test run's load must not take it away.
        _bench.World.FrameRate = 1;
        for (var attempt = 1; ; attempt++)
        {
            _bench.Frame();
            var collections = GC.CollectionCount(0);
            var left = LeaveWhatAnOpeningLeaves();

            // A thread of the test run's may have set off the runtime's own collection meanwhile, which leaves too little.
            if (GC.CollectionCount(0) == collections || attempt == 5)
            {
                _bench.Frame();
                Assert.False(left.IsAlive);
                return;
            }
        }
    }

    /// <returns>One of them, held weakly.</returns>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LeaveWhatAnOpeningLeaves()
    {
        for (var i = 0; i < 4096; i++)
        {
            _ = new byte[1024];
        }

        return new WeakReference(new object());
    }
}
