using System.Collections.Immutable;

namespace Carrom.Game.Startup;

/// <summary>The atlases that are loaded before the game begins.</summary>
public static class QJAtlasNameList
{
    /// <summary>The one that the very first frame needs.</summary>
    public const string Launch = "Common_loading";

    public static ImmutableArray<string> AtlasNames { get; } =
        ["Common_ball", "Common_bg", "Common_Button", "Common_icon", Launch];
}
