/*
 * Puts a single material instance into the first slot of each listed node's mesh renderer, and
 * logs and skips nodes that have none.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui.Models;

/// <summary>Gives mesh renderers one shared sprite material, which takes over their main texture.</summary>
public sealed class ShaderHelper : Component
{
    public Material SpriteDefaultMat { get; set; } = new("SpriteDefault");

    public void ConvertGradientMat(IEnumerable<Node> list)
    {
        foreach (var node in list)
        {
            if (node.TryGet<MeshRenderer>() is not { } renderer)
            {
                World.Log.Error($"{node.Name}身上没有挂在MeshRenderer组件");
                continue;
            }

            // Must run before the slot is replaced below; an empty material list falls back to the
            // renderer's single material.
            SpriteDefaultMat.MainTexture = (renderer.Materials is [var first, ..] ? first : renderer.Material)?.MainTexture;
            renderer.Materials = [SpriteDefaultMat, .. renderer.Materials.Skip(1)];
        }
    }
}
