namespace Carrom.Lab.Frames;

/// <summary>What one frame of a scene took of the main thread.</summary>
internal readonly record struct FrameCost(string Scene, int Width, double Milliseconds, long Bytes);
