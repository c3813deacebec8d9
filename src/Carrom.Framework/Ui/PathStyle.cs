namespace Carrom.Framework.Ui;

/// <summary>How the path of a picture leads to its asset.</summary>
public enum PathStyle
{
    /// <summary>The path is the asset's full name.</summary>
    AssetName = 0,

    /// <summary>A PNG file under the folder UI, named without its extension.</summary>
    UISprite = 1,

    /// <summary>A PNG file under the folder Texture, named without its extension.</summary>
    Texture = 2,

    /// <summary>A file under the folder UI.</summary>
    UIFile = 3,

    /// <summary>A file under the folder Modules.</summary>
    ModuleFile = 4,
}
