namespace Carrom.Engine.Drawing;

/// <summary>How a sprite meets a rectangle of other proportions.</summary>
public enum ImageFit
{
    /// <summary>Stretched, around its nine-slice border if it has one.</summary>
    Stretch,

    /// <summary>As large as fits inside, centred.</summary>
    Contain,

    /// <summary>As small as covers it, centred.</summary>
    Cover,
}
