using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Configuration;
using Carrom.Modules.Resources;

namespace Carrom.Game.Startup;

/// <summary>Does the slow part of a first frame on other threads, while the host is still opening its window.</summary>
/// <remarks>Nobody waits for this work. What fails here fails again when the game does it, and is reported then.</remarks>
public static class HeadStart
{
    /// <returns>The cache to start the game with.</returns>
    public static AssetCache Begin(string assetFolder)
    {
        var cache = new AssetCache();
        var fonts = Path.Combine(assetFolder, AssetUtility.ResourceRoot, "Fonts");
        void Decode(string file) => cache.GetOrDecode(new FileInfo(file), AssetDecoder.Decode);

        Task.Run(() => Decode(Path.Combine(assetFolder, BootScene.LaunchAtlas)));
        Task.Run(() => Array.ForEach(Directory.GetFiles(fonts, "*.ttf"), Decode));

        // Only the first reading of a configuration is slow, as the JSON reader learns its types.
        Task.Run(() => ConfigLoader.Load(assetFolder, configFile: null));
        return cache;
    }
}
