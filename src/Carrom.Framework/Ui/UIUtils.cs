using Carrom.Engine.Drawing;
using Carrom.Framework.Core;
using static Carrom.Framework.Core.QJConstant.Standard;

namespace Carrom.Framework.Ui;

/// <summary>Sets an image's picture by name: "Common_icon/coin" is the sprite "coin" of the atlas "Common_icon".</summary>
/// <remarks>
/// A picture that is loaded already is set inside the call; otherwise the image is switched off until it arrives. Of several
/// requests for one image the last wins. The image needs a node, but not yet a world.
/// </remarks>
public static partial class UIUtils
{
    /// <summary>A sprite's native size is in canvas units; so many of them make one unit of the table.</summary>
    private const float CanvasUnitsPerWorldUnit = 100;

    private static SpriteLoader Loader => RunScope.State<SpriteLoader>();

    public static void ReplaceImageInAtlas(Image? obj, string imagePath, bool setNativeSize = false) =>
        Loader.ShowFromAtlas(OnCanvas(obj, setNativeSize), imagePath, PATH_UI, nameof(ReplaceImageInAtlas));

    public static void ReplaceImageInAtlas(Image? obj, string atlasPath, string imageName, bool setNativeSize, string rootName) =>
        Loader.ShowFromAtlas(
            OnCanvas(obj, setNativeSize), FormatImagePath(atlasPath, imageName), rootName, nameof(ReplaceImageInAtlas));

    public static void ReplaceImageInMAtlas(Image? obj, string imagePath, bool setNativeSize = false) =>
        Loader.ShowFromAtlas(OnCanvas(obj, setNativeSize), imagePath, PATH_Modules, nameof(ReplaceImageInAtlas));

    public static void ReplaceImageAtlasInModules(Image? obj, string imagePath, bool setNativeSize = false) =>
        ReplaceImageInMAtlas(obj, imagePath, setNativeSize);

    public static void ReplaceImageAtlasInModules(Image? obj, string atlasPath, string imageName, bool setNativeSize) =>
        ReplaceImageInAtlas(obj, atlasPath, imageName, setNativeSize, PATH_Modules);

    /// <summary>For an image on the table, whose size is in world units.</summary>
    public static void ReplaceSpriteRendererInAtlas(Image? obj, string imagePath, bool setNativeSize = false) =>
        Loader.ShowFromAtlas(OnTable(obj, setNativeSize), imagePath, PATH_UI, nameof(ReplaceSpriteRendererInAtlas));

    public static void ReplaceSpriteRendererInAtlas(
        Image? obj, string atlasPath, string imageName, bool setNativeSize, string rootName) =>
        Loader.ShowFromAtlas(
            OnTable(obj, setNativeSize), FormatImagePath(atlasPath, imageName), rootName, nameof(ReplaceSpriteRendererInAtlas));

    public static void ReplaceSpriteRendererInMAtlas(Image? obj, string imagePath, bool setNativeSize = false) =>
        Loader.ShowFromAtlas(OnTable(obj, setNativeSize), imagePath, PATH_Modules, nameof(ReplaceSpriteRendererInAtlas));

    public static void ReplaceSpriteAtlasInModules(Image? obj, string atlasPath, string imageName, bool setNativeSize) =>
        ReplaceSpriteRendererInAtlas(obj, atlasPath, imageName, setNativeSize, PATH_Modules);

    /// <summary>Hands a whole atlas to the callback. If the atlas cannot be loaded, that is logged instead.</summary>
    public static void ReplaceAtlas(string atlasPath, Action<SpriteAtlas>? callback) =>
        ReplaceAtlasByRootName(atlasPath, callback, PATH_UI);

    public static void ReplaceAtlas2(string atlasPath, Action<SpriteAtlas>? callback) =>
        ReplaceAtlasByRootName(atlasPath, callback, PATH_Modules);

    public static void ReplaceAtlasByRootName(string atlasPath, Action<SpriteAtlas>? callback, string rootName) =>
        Loader.FetchAtlas(atlasPath, rootName, callback);

    /// <summary>Shows a picture that has a file of its own. The callback follows even if the image is gone by then.</summary>
    public static void ReplaceUIImage(
        Image? obj, string imagePath, bool setNativeSize, PathStyle pathStyle, Action<Sprite>? callBack = null) =>
        Loader.ShowFile(OnCanvas(obj, setNativeSize), imagePath, pathStyle, callBack, nameof(ReplaceUIImage));

    public static void ReplaceModuleImage(
        Image? obj, string imagePath, bool setNativeSize, PathStyle pathStyle, Action<Sprite>? callBack = null) =>
        Loader.ShowFile(OnCanvas(obj, setNativeSize), imagePath, pathStyle, callBack, nameof(ReplaceModuleImage));

    public static void ReplaceSpriteRenderer(
        Image? obj, string imagePath, bool setNativeSize, PathStyle pathStyle, Action<Sprite>? callBack = null) =>
        Loader.ShowFile(OnTable(obj, setNativeSize), imagePath, pathStyle, callBack, nameof(ReplaceSpriteRenderer));

    /// <summary>Shows a whole texture. The image keeps its former picture meanwhile.</summary>
    public static void ReplaceRawImageInTextures(Image obj, string imagePath) => Loader.ShowTexture(obj, imagePath);

    public static string FormatImagePath(string atlasPath, string imageName) => $"{atlasPath}/{imageName}";

    public static void SetNativeSize(Image img) => img.UseNativeSize();

    /// <summary>Loads an atlas ahead of its first use.</summary>
    public static void LoadAtlas(string atlasPath, string rootName) => Loader.FetchAtlas(atlasPath, rootName, null);

    /// <summary>Loads a picture ahead of its first use.</summary>
    public static void LoadSprite(string imagePath, PathStyle pathStyle) => Loader.FetchFile(imagePath, pathStyle, null);

    /// <summary>Forgets the sprites that were looked up, and the gray material.</summary>
    public static void Init()
    {
        Loader.ForgetSprites();
        Gray.Material = null;
    }

    /// <summary>Forgets the sprites, and drops the requests that are still waiting.</summary>
    public static void CleanCache()
    {
        Init();
        Loader.DropRequests();
    }

    private static SpriteTarget OnCanvas(Image? image, bool setNativeSize) => new(image, setNativeSize ? 1 : null);

    private static SpriteTarget OnTable(Image? image, bool setNativeSize) =>
        new(image, setNativeSize ? 1 / CanvasUnitsPerWorldUnit : null);
}
