using Carrom.Engine.Text;

namespace Carrom.Tests.Engine.Text;

/// <summary>The game's own fonts, loaded once for all tests.</summary>
internal static class TestFonts
{
    public static Font Body { get; } = Load("Baloo2-SemiBold", Load("NotoSansSC-Subset"));

    public static Font Load(string name, params IEnumerable<Font> fallbacks) =>
        Font.Load(File.ReadAllBytes($"{AppContext.BaseDirectory}Assets/GameMain/QJResources/Fonts/{name}.ttf"), fallbacks);
}
