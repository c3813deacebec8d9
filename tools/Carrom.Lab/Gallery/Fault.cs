namespace Carrom.Lab.Gallery;

/// <summary>What the gallery can find wrong with a screen.</summary>
internal enum Fault
{
    OverflowingText,
    MissingKey,
    MissingGlyph,
    MissingSprite,

    /// <summary>The tour did not get to its end.</summary>
    BrokenTour,
}
