namespace Carrom.Engine.Widgets;

/// <summary>The direction in which a list runs. Its number is that of the vector's element.</summary>
public enum Axis
{
    /// <summary>From left to right.</summary>
    Horizontal,

    /// <summary>From top to bottom.</summary>
    Vertical,
}
