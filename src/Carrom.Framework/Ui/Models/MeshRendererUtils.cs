/*
 * Builds a model from its asset, finds a named part in it and gives that part's mesh to a
 * renderer, bound to bones from the caller's list. The methods that take a model name do their
 * work once LoadModel hands them the built model, and then run the caller's callback. An exception
 * anywhere in that chain, the callback included, is caught by GuardedLoad, which logs the asset's
 * name.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;

namespace Carrom.Framework.Ui.Models;

/// <summary>Dresses a skeleton in the parts of model templates, whose bones are matched to its own by name.</summary>
public static class MeshRendererUtils
{
    /// <summary>Swaps the renderer's mesh and texture, and shows it.</summary>
    public static void UpdateSkeleton(
        IReadOnlyList<Node> allBones,
        SkinnedMeshRenderer meshRenderer,
        string modelName,
        string targetPartName,
        Sprite? texture,
        Action? callback)
    {
        LoadModel(modelName, Dress, GuardedLoad.LogError);

        void Dress(Node model)
        {
            UpdateSkeleton(model, allBones, changeMaterial: false, meshRenderer, targetPartName);
            SetOwnTexture(meshRenderer, texture);
            meshRenderer.Node.Active = true;
            callback?.Invoke();
        }
    }

    public static void UpdateSkeleton(
        IReadOnlyList<Node> allBones,
        bool changeMaterial,
        SkinnedMeshRenderer meshRenderer,
        string modelName,
        string targetPartName,
        Action? callback) =>
        LoadModel(modelName, model =>
        {
            UpdateSkeleton(model, allBones, changeMaterial, meshRenderer, targetPartName);
            callback?.Invoke();
        });

    /// <summary>At once, from a model that has been built already.</summary>
    public static void UpdateSkeleton(
        Node obj, IReadOnlyList<Node> allBones, bool changeMaterial, SkinnedMeshRenderer meshRenderer, string targetPartName)
    {
        var source = obj.Get<SkinnedMeshRenderer>(targetPartName);
        meshRenderer.Model = source.Model;
        // Keeps the order of the source's bones, so each needs exactly one namesake: if the source
        // has hip, arm and hand but the list has no arm, hand moves from index 2 to 1.
        meshRenderer.Bones = [.. source.Bones.SelectMany(bone => allBones.Where(namesake => namesake.Name == bone.Name))];
        if (changeMaterial)
        {
            meshRenderer.Materials = source.Materials;
        }
    }

    /// <summary>Makes a copy of the part under a parent, at the world's origin.</summary>
    public static void CreateSkeleton(
        IReadOnlyList<Node> allBones,
        Node parent,
        string modelName,
        string targetPartName,
        Sprite? texture,
        Action<Node>? callback) =>
        LoadModel(modelName, model =>
        {
            var part = model[targetPartName].Clone();
            var renderer = part.Get<SkinnedMeshRenderer>();
            UpdateSkeleton(model, allBones, changeMaterial: true, renderer, targetPartName);
            SetOwnTexture(renderer, texture);
            parent.AddChild(part).WorldPosition = Vector2.Zero;
            // Cancels the parent's rotation in the world: under a parent turned by 90 degrees, M11
            // is 0 and M12 is 1, which gives -90.
            part.Rotation = -float.RadiansToDegrees(MathF.Atan2(parent.ToWorld.M12, parent.ToWorld.M11));
            callback?.Invoke(part);
        });

    private static void LoadModel(string modelName, Action<Node> use, Action<string>? failed = null) =>
        GuardedLoad.Start<Func<Node>>(AssetUtility.GetModelAsset(modelName, "Model"), build => use(build()), failed);

    /// <summary>
    /// Copies the first material before changing it, so that the texture does not reach other
    /// renderers that share it. The renderer must have at least one material.
    /// </summary>
    private static void SetOwnTexture(MeshRenderer renderer, Sprite? texture)
    {
        renderer.SetMaterial(0, renderer.Materials[0].Copy());
        renderer.Materials[0].MainTexture = texture;
    }
}
