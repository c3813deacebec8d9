using System.Diagnostics;
using Carrom.Harness;

namespace Carrom.Lab.Frames;

/// <summary>Notes the cost of every frame that a game runs from now on.</summary>
/// <remarks>A frame's time runs from the end of the one before, so it holds the input and all that a click sets off.</remarks>
internal sealed class FrameMeter
{
    private readonly int _width;
    private long _lastEnd = Stopwatch.GetTimestamp();
    private long _bytesBefore;

    public FrameMeter(Driver game)
    {
        _width = (int)game.Display.PixelSize.X;
        game.FrameBeginning += () => _bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        game.World.FrameEnded += Note;
    }

    /// <summary>What the coming frames are noted under.</summary>
    public string Scene { get; set; } = "";

    public List<FrameCost> Costs { get; } = [];

    private void Note()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _bytesBefore;
        Costs.Add(new FrameCost(Scene, _width, Stopwatch.GetElapsedTime(_lastEnd).TotalMilliseconds, bytes));
        _lastEnd = Stopwatch.GetTimestamp();
    }
}
