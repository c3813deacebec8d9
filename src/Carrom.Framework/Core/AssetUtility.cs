/*
 * Builds each path by joining a root, folders, the given name and an extension; nothing checks
 * that the asset exists. Configs have a root of their own, and all else lies under the resource
 * root. Several methods only pass their arguments on to a more general one, so a change to
 * GetUIFullPathAsset or GetTemplateAsset also moves sprites, models, animations, forms or effects.
 * Names are inserted as given, so a caller must leave out any extension that the method adds.
 */
namespace Carrom.Framework.Core;

/// <summary>Turns short names into the full names by which assets are loaded.</summary>
public static class AssetUtility
{
    public const string ConfigRoot = "Assets/GameMain/Configs/";
    public const string ResourceRoot = "Assets/GameMain/QJResources/";
    public const string TemplateExtension = ".template";

    private const string Templates = "Templates";
    private const string MaterialExtension = ".material";

    /// <summary>
    /// Any load type but Text gives the binary file: "Main" becomes
    /// "Assets/GameMain/Configs/Main.txt" for Text and "Main.bytes" in the same folder otherwise.
    /// </summary>
    public static string GetConfigAsset(string assetName, QJLoadType loadType) =>
        $"{ConfigRoot}{assetName}.{(loadType == QJLoadType.Text ? "txt" : "bytes")}";

    public static string GetDataTableAsset(string assetName, QJLoadType loadType) => loadType == QJLoadType.Text
        ? $"{ResourceRoot}DataTables/Txt/{assetName}.txt"
        : $"{ResourceRoot}DataTables/Bytes/{assetName}.bytes";

    /// <summary>In the current language.</summary>
    public static string GetDictionaryAsset(string assetName, QJLoadType loadType)
    {
        var extension = loadType switch
        {
            QJLoadType.Text => "xml",
            QJLoadType.Json => "json",
            _ => "bytes",
        };
        // The language is read at each call, so a path kept across a change of language still
        // names the former language's folder.
        return $"{ResourceRoot}Localization/{GameEntryBase.Localization.Language}/Dictionaries/{assetName}.{extension}";
    }

    public static string GetFontAsset(string assetName) => $"{ResourceRoot}Fonts/{assetName}.ttf";

    public static string GetSceneAsset(string assetName) => $"{ResourceRoot}Scenes/{assetName}.scene";

    /// <summary>
    /// The format is the extension without its dot, such as "wav".
    /// </summary>
    public static string GetSoundAsset(string assetName, string format) => $"{ResourceRoot}Sounds/{assetName}.{format}";

    /// <summary>With <paramref name="isCust"/> the name is a path from the resource root.</summary>
    public static string GetEntityAsset(string assetName, bool isCust = false) =>
        $"{ResourceRoot}{(isCust ? "" : "Entity/")}{assetName}{TemplateExtension}";

    /// <summary>
    /// Without a module the root name is ignored and the form lies directly in "UI/". With module
    /// "Shop" and root "Forms", "Main" becomes "Forms/Shop/Templates/Main.template" under the
    /// resource root.
    /// </summary>
    public static string GetUIFormAsset(
        string assetName, string? moduleName = null, string rootName = QJConstant.Standard.PATH_UI) =>
        moduleName.IsNullOrEmpty()
            ? $"{ResourceRoot}UI/{assetName}{TemplateExtension}"
            : GetTemplateAsset(assetName, $"{rootName}/{moduleName}");

    /// <summary>
    /// The "Sprites" folder belongs to a module; without one, the sprite is looked for directly in
    /// the root folder.
    /// </summary>
    public static string GetUISpriteAsset(string assetName, string? moduleName, string rootName) =>
        GetUIAsset(assetName, moduleName.IsNullOrEmpty() ? rootName : $"{rootName}/{moduleName}/Sprites");

    public static string GetUIAsset(string assetName, string rootName) => GetUIFullPathAsset($"{assetName}.png", rootName);

    public static string GetTextureAsset(string assetName, string rootName) => GetUIAsset(assetName, rootName);

    /// <summary>For a name that carries its own extension.</summary>
    public static string GetUIFullPathAsset(string assetName, string rootName) => $"{ResourceRoot}{rootName}/{assetName}";

    public static string GetModuleFullPathAsset(string assetName, string rootName) => GetUIFullPathAsset(assetName, rootName);

    /// <summary>With <paramref name="isOther"/> the name is a path from the resource root.</summary>
    public static string GetMaterialAsset(string assetName, bool isOther = false) =>
        $"{ResourceRoot}{(isOther ? "" : "Material/")}{assetName}{MaterialExtension}";

    public static string GetUIMaterialAsset(string assetName, string rootName) =>
        $"{ResourceRoot}{rootName}/Material/{assetName}{MaterialExtension}";

    /// <summary>
    /// Shared by module forms and effects, so both keep their templates in a "Templates" folder
    /// below their root.
    /// </summary>
    public static string GetTemplateAsset(string assetName, string rootName) =>
        $"{ResourceRoot}{rootName}/{Templates}/{assetName}{TemplateExtension}";

    public static string GetEffectTemplateAsset(string assetName) => GetTemplateAsset(assetName, "Effects");

    /// <summary>An atlas lies in the folder of its group: "Common_Button" in "Common".</summary>
    public static string GetAtlasAsset(string assetName, string rootName)
    {
        // The first underscore ends the group, so "Common_Button_Red" also lies in "Common". A
        // name with no underscore, or with one only at its start, is its own group, which avoids
        // an empty folder name.
        var group = assetName.IndexOf('_') is > 0 and var end ? assetName[..end] : assetName;
        return $"{ResourceRoot}{rootName}/{group}/Atlas/{assetName}.atlas";
    }

    /// <summary>
    /// The extension is in capitals, which matters wherever paths are compared by case.
    /// </summary>
    public static string GetModelAsset(string assetName, string rootName) => GetUIFullPathAsset($"{assetName}.FBX", rootName);

    public static string GetAnimationAsset(string assetName, string rootName) =>
        GetUIFullPathAsset($"{assetName}.clip", rootName);

    public static string GetAssetFile(string assetName) => $"{ResourceRoot}{assetName}.data";

    public static string GetHotfixDLLAsset(string assetName) => $"{ResourceRoot}HotfixDLL/{assetName}.bytes";
}
