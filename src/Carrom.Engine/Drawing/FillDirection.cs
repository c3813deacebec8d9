namespace Carrom.Engine.Drawing;

/// <summary>The way an image appears as its fill grows.</summary>
public enum FillDirection
{
    Rightwards,
    Upwards,

    /// <summary>Around the centre, from the top.</summary>
    Clockwise,
}
