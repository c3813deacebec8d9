/*
 * Picks a decoder by file extension for ResourceModule, which calls it through the asset cache,
 * from background loads as well as immediate reads.
 */
using Carrom.Engine.Audio;
using Carrom.Engine.Drawing;
using Carrom.Engine.Text;

namespace Carrom.Modules.Resources;

/// <summary>Turns a file into the asset that its extension stands for.</summary>
public static class AssetDecoder
{
    /// <summary>
    /// Case is ignored, so "Logo.PNG" gives a Sprite named "Logo"; an unlisted extension gives raw
    /// bytes instead of failing.
    /// </summary>
    public static object Decode(FileInfo file) => file.Extension.ToLowerInvariant() switch
    {
        ".txt" or ".json" or ".xml" => File.ReadAllText(file.FullName),
        ".atlas" => SpriteAtlas.Read(file.FullName),
        ".png" => Sprite.Read(Path.GetFileNameWithoutExtension(file.Name), BytesOf(file)),
        ".ogg" => SoundClip.Decode(BytesOf(file)),
        ".ttf" => Font.Load(BytesOf(file)),
        _ => BytesOf(file),
    };

    /// <summary>
    /// Holds the whole file in memory.
    /// </summary>
    private static byte[] BytesOf(FileInfo file) => File.ReadAllBytes(file.FullName);
}
