using System.Diagnostics;
using Carrom.Harness;

namespace Carrom.Lab.Frames;

/// <summary>Notes the cost of every frame that a game runs from now on, and when a display would show its picture.</summary>
/// <remarks>
/// A frame's time runs from the end of the one before, so it holds the input and all that a click sets off. Its bytes are
/// those of every thread over the same time, less what the main thread allocated between the frames, which is the test's.
/// </remarks>
internal sealed class FrameMeter
{
    private readonly int _width;
    private readonly List<FrameCost> _costs = [];
    private long _lastEnd = Stopwatch.GetTimestamp();
    private long _allBytesAtEnd = GC.GetTotalAllocatedBytes(precise: true);
    private long _ownBytesAtEnd = GC.GetAllocatedBytesForCurrentThread();
    private long _ownBytesBetween;

    public FrameMeter(Driver game)
    {
        _width = (int)game.Display.PixelSize.X;
        game.FrameBeginning += () => _ownBytesBetween = GC.GetAllocatedBytesForCurrentThread() - _ownBytesAtEnd;
        game.FrameEnded += Note;
    }

    /// <summary>What the coming frames are noted under.</summary>
    public string Scene { get; set; } = "";

    /// <summary>Every frame so far, with the gaps that the player sees.</summary>
    public List<FrameCost> Costs()
    {
        var gaps = ShownGaps.Of([.. _costs.Select(cost => (cost.Milliseconds, cost.IsDrawn))]);
        return [.. _costs.Select((cost, i) => cost with { ShownGap = gaps[i] })];
    }

    private void Note(bool isDrawn)
    {
        var milliseconds = Stopwatch.GetElapsedTime(_lastEnd).TotalMilliseconds;
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - _allBytesAtEnd - _ownBytesBetween;
        _costs.Add(new FrameCost(Scene, _width, milliseconds, bytes, isDrawn));

        // Taken after the note, whose list may grow, so that the next frame is not charged with it.
        _ownBytesAtEnd = GC.GetAllocatedBytesForCurrentThread();
        _allBytesAtEnd = GC.GetTotalAllocatedBytes(precise: true);
        _lastEnd = Stopwatch.GetTimestamp();
    }
}
