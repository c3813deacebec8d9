namespace Carrom.Engine.Text;

/// <summary>How a text is set in its box.</summary>
/// <param name="FontSize">The size of an em.</param>
public readonly record struct TextStyle(float FontSize)
{
    /// <summary>The smallest size to which the text may shrink to fit; 0 never shrinks it.</summary>
    public float MinFontSize { get; init; }

    public bool Wrap { get; init; }

    /// <summary>Where the text stands in the room it leaves: (0, 0) is top left, (1, 1) bottom right.</summary>
    public Vector2 Alignment { get; init; }
}
