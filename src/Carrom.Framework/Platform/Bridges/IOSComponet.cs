namespace Carrom.Framework.Platform.Bridges;

/// <summary>The bridge of an iOS build, which has no native side and so is the simulation.</summary>
public sealed class IOSComponet : PlatformInterface;
