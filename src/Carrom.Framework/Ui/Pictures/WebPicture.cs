using Carrom.Engine.Drawing;

namespace Carrom.Framework.Ui.Pictures;

/// <summary>Turns a picture from the web into a sprite, provided that it is no larger than the game could show.</summary>
public static class WebPicture
{
    /// <summary>
    /// The most pixels a side. The canvas is 1920 high, so no picture on it needs more; a picture this large at most takes
    /// 16 MB, however few bytes its file has.
    /// </summary>
    public const int MaxSide = 2048;

    /// <summary>Decodes a picture. Any thread may call this, and only another than the main one should.</summary>
    /// <exception cref="InvalidDataException">The bytes are no picture, or one larger than <see cref="MaxSide"/>.</exception>
    public static Sprite Read(string name, ReadOnlySpan<byte> file) => Sprite.Read(name, file, MaxSide);
}
