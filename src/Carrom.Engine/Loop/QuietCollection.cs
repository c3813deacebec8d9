using System.Diagnostics;

namespace Carrom.Engine.Loop;

/// <summary>Collects the youngest objects in a frame with time to spare, once enough of them have piled up.</summary>
/// <remarks>
/// A steady frame allocates nothing: the game allocates when it opens a screen or decodes a sound for its first play. So the
/// runtime, which collects when its budget for young objects runs out, most often did so in the frame of an opening, and
/// then took 5 to 20 ms with what that opening had just made still alive. Collected at the end of a frame that took little,
/// the garbage costs that frame a few milliseconds, and the next opening starts with the whole budget before it.
/// </remarks>
internal sealed class QuietCollection
{
    /// <summary>Less than a screen's opening makes, so that openings seldom find the budget half spent.</summary>
    private const long PiledBytes = 2 << 20;

    private int _collections = GC.CollectionCount(0);
    private long _allocatedThen = GC.GetTotalAllocatedBytes();

    /// <param name="began">When the frame began, as <see cref="Stopwatch.GetTimestamp"/> gave it.</param>
    /// <param name="tick">How long a frame may take.</param>
    public void AtFrameEnd(long began, TimeSpan tick)
    {
        var (collections, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        if (collections != _collections)
        {
            (_collections, _allocatedThen) = (collections, allocated);
        }
        else if (allocated - _allocatedThen >= PiledBytes && Stopwatch.GetElapsedTime(began) < tick / 4)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            (_collections, _allocatedThen) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        }
    }
}
