using Carrom.Engine.Text;
using SkiaSharp;

namespace Carrom.Tests.Engine.Text;

/// <summary>The game's own fonts, loaded once for all tests, and stand-ins for the fonts of a machine.</summary>
internal static class TestFonts
{
    public static Font Body { get; } = Load("Baloo2-SemiBold", Load("NotoSansSC-Subset"));

    public static Font Load(string name, params IEnumerable<Font> fallbacks) =>
        Font.Load(File.ReadAllBytes($"{AppContext.BaseDirectory}Assets/GameMain/QJResources/Fonts/{name}.ttf"), fallbacks);

    /// <summary>A machine with one font, which has squares for the given characters; with none, a machine without it.</summary>
    /// <param name="asked">Gets every character that the finder asks the machine for.</param>
    /// <remarks>Like a real font library, it answers with its one font even for a character that the font lacks.</remarks>
    /// <param name="coloured">Whether the squares are pictures in a colour of their own, green, as emoji are.</param>
    public static FontFinder Machine(string characters, List<string>? asked = null, bool coloured = false)
    {
        var file = SquareFont.For(characters, coloured);
        return new FontFinder((character, _) =>
        {
            asked?.Add(character.ToString());
            return characters.Length == 0 ? null : SKTypeface.FromData(SKData.CreateCopy(file));
        });
    }
}
