using System.Text;
using Carrom.Engine.Text;
using SkiaSharp;

namespace Carrom.Desktop;

/// <summary>The way this computer's fonts are found, for the characters that the game's own fonts lack.</summary>
internal static class MachineFonts
{
    /// <summary>Asks the system's font manager, and on Linux its font library.</summary>
    public static FontFinder Finder { get; } = new(Find);

    private static SKTypeface? Find(Rune character, SKFontStyle style) =>
        SKFontManager.Default.MatchCharacter(null, style, null, character.Value)
        ?? (Fontconfig.Find(character.Value, style.Weight) is var (file, index) ? SKTypeface.FromFile(file, index) : null);
}
