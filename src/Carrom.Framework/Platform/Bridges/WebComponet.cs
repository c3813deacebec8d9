namespace Carrom.Framework.Platform.Bridges;

/// <summary>The bridge of a web build, which has no native side and so is the simulation.</summary>
public sealed class WebComponet : PlatformInterface;
