using Carrom.Engine.Drawing;

namespace Carrom.Game.Look;

/// <summary>The game's colours: a wooden board under a warm lamp, on teal cloth, with brass and marigold trim.</summary>
public static class Palette
{
    public static Color Cream { get; } = Color.FromHex(0xFFF4DC);

    public static Color Brass { get; } = Color.FromHex(0xFFD66B);

    public static Color Green { get; } = Color.FromHex(0x3FAE5A);

    public static Color Marigold { get; } = Color.FromHex(0xF6A821);

    public static Color Red { get; } = Color.FromHex(0xD9483B);

    public static Color Teal { get; } = Color.FromHex(0x2A8C88);

    /// <summary>Text on cream.</summary>
    public static Color Ink { get; } = Color.FromHex(0x3B2314);

    public static Color SoftInk { get; } = Color.FromHex(0x7A5236);

    public static Color Outline { get; } = Color.FromHex(0x33160B);

    /// <summary>What a pop-up lays over the screen below it.</summary>
    public static Color Shade { get; } = Color.FromHex(0x031116, 0.74f);
}
