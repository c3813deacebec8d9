namespace Carrom.Framework.Platform.Bridges;

/// <summary>The ways that the native side can turn the screen.</summary>
public enum Orientation
{
    LANDSCAPE = 1,
    PORTRAIT = 2,
}
