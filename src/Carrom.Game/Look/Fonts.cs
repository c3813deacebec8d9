using Carrom.Engine.Text;
using Carrom.Framework.Core;

namespace Carrom.Game.Look;

/// <summary>The game's two weights of type, each with the Chinese fallback behind it.</summary>
public sealed class Fonts
{
    private readonly Font _body = Load("Baloo2-SemiBold");
    private readonly Font _display = Load("Baloo2-ExtraBold");

    public static Font Body => RunScope.State<Fonts>()._body;

    public static Font Display => RunScope.State<Fonts>()._display;

    private static Font Load(string name) => Read(name).WithFallback(Read("NotoSansSC-Subset"));

    private static Font Read(string name) => GameEntryBase.Resource.Read<Font>(AssetUtility.GetFontAsset(name));
}
