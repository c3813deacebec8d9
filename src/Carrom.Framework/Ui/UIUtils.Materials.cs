using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Framework.Ui.Effects;

namespace Carrom.Framework.Ui;

// Materials and textures by name. A load that fails is logged and changes nothing.
public static partial class UIUtils
{
    /// <summary>The first material that <see cref="ReplaceImageMaterial"/> has loaded.</summary>
    public static Material? GrayMaterial => Gray.Material;

    private static GrayState Gray => RunScope.State<GrayState>();

    /// <summary>Once a gray material is loaded, that is what every image gets, whatever the path.</summary>
    public static void ReplaceImageMaterial(Image obj, string materialPath, string rootName)
    {
        if (GrayMaterial is not null)
        {
            obj.Material = GrayMaterial;
            return;
        }

        Gray.Waiting.Add(obj);
        Load<Material>("material", materialPath, AssetUtility.GetUIMaterialAsset(materialPath, rootName), material =>
        {
            Gray.Material ??= material;
            if (Gray.Waiting.Remove(obj))
            {
                obj.Material = GrayMaterial;
            }
        });
    }

    /// <summary>Every image of a tree, hidden or not.</summary>
    public static void SetGray(Node root, bool gray, string rootName)
    {
        foreach (var image in root.FindAll<Image>())
        {
            SetGray(image, gray, rootName);
        }
    }

    public static void SetGray(Image img, bool gray, string rootName)
    {
        if (!gray)
        {
            Gray.Waiting.Remove(img);
            img.Material = null;
        }
        else if (img.Material?.Name != UIShaders.GrayImage)
        {
            ReplaceImageMaterial(img, UIShaders.GrayImage, rootName);
        }
    }

    /// <summary>Every renderer that shares the material shows the new texture.</summary>
    public static void ReplaceMaterialTexture(MeshRenderer matRenderer, int idx, string materialPath) =>
        OutputTexture(materialPath, texture => matRenderer.Materials[idx].MainTexture = texture);

    public static void ReplaceMaterialTexture(Material material, string materialPath) =>
        OutputTexture(materialPath, texture => material.MainTexture = texture);

    public static void ReplaceMaterialEmissionTexture(Material material, string emissionFile) =>
        OutputTexture(emissionFile, texture => material.Set(Material.EmissionMapName, texture));

    public static void ReplaceMaterialEmissionTexture(Material material, Sprite? mainTex, Sprite? emission)
    {
        material.MainTexture = mainTex;
        if (emission is not null)
        {
            material.Set(Material.EmissionMapName, emission);
        }
    }

    public static void ReplaceMaterial(string materialPath, Action<Material>? onSucceed) =>
        OutputMaterial(materialPath, onSucceed, isOther: false);

    public static void ReplaceMaterial(MeshRenderer matRenderer, int idx, string materialPath) =>
        ReplaceMaterial(materialPath, material => matRenderer.SetMaterial(idx, material));

    public static void OutputTexture(string texPath, Action<Sprite> callBack) =>
        Load("texture2D", texPath, AssetUtility.GetTextureAsset(texPath, "Texture"), callBack);

    public static void OutputMaterial(string materialPath, Action<Material>? callBack, bool isOther) => Load<Material>(
        "material", materialPath, AssetUtility.GetMaterialAsset(materialPath, isOther), material => callBack?.Invoke(material));

    private static void Load<T>(string kind, string path, string assetName, Action<T> use) =>
        GuardedLoad.Start(assetName, use, reason => GameEntryBase.World.Log.Error(
            $"Can not load {kind} '{path}' from '{assetName}' with error message '{reason}'."));

    private sealed class GrayState
    {
        public Material? Material { get; set; }

        /// <summary>The images that still want the material, so that a slow load cannot gray one that was restored.</summary>
        public HashSet<Image> Waiting { get; } = [];
    }
}
