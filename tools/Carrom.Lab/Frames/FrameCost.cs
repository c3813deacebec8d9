namespace Carrom.Lab.Frames;

/// <summary>What one frame of a scene took, whether it drew a picture, and how long the one before it had been up.</summary>
/// <param name="Bytes">What every thread allocated from the end of the frame before, but the test's own steps in between.</param>
/// <param name="ShownGap">Milliseconds on a 60 Hz display; null where this frame's picture is never seen.</param>
internal readonly record struct FrameCost(
    string Scene, int Width, double Milliseconds, long Bytes, bool IsDrawn, double? ShownGap = null);
