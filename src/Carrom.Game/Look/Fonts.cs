using Carrom.Engine.Text;
using Carrom.Framework.Core;

namespace Carrom.Game.Look;

/// <summary>The game's two weights of type, each with the Chinese fallback and then the machine's fonts behind it.</summary>
public sealed class Fonts
{
    private (Font Body, Font Display)? _weights;

    public static Font Body => Weights.Body;

    public static Font Display => Weights.Display;

    private static (Font Body, Font Display) Weights =>
        RunScope.State<Fonts>()._weights ??= (Load("Baloo2-SemiBold"), Load("Baloo2-ExtraBold"));

    /// <summary>Texts that are made from now on get the fonts as the resource module has them then.</summary>
    public static void Forget() => RunScope.State<Fonts>()._weights = null;

    private static Font Load(string name) =>
        Read(name).WithFallback(Read("NotoSansSC-Subset")).WithFallback(GameEntryBase.World.Host.Fonts);

    private static Font Read(string name) => GameEntryBase.Resource.Read<Font>(AssetUtility.GetFontAsset(name));
}
