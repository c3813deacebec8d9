using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui.Effects;

/// <summary>Mirrors the picture on its node about the middle of its rectangle, and leaves the children as they are.</summary>
public sealed class Flip : MeshEffect, ICopyable
{
    public enum EFlipType
    {
        Horizontal = 0,
        Vertical = 1,
        HorizontalAndVertical = 2,
    }

    public EFlipType FlipType { get; set; }

    public Component Copy() => new Flip { FlipType = FlipType };

    protected override void ModifyMesh(Mesh mesh, Box rect)
    {
        var mirror = new Vector2(
            FlipType is EFlipType.Horizontal or EFlipType.HorizontalAndVertical ? -1 : 1,
            FlipType is EFlipType.Vertical or EFlipType.HorizontalAndVertical ? -1 : 1);
        foreach (ref var vertex in mesh.Vertices)
        {
            vertex = vertex with { Position = rect.Center + ((vertex.Position - rect.Center) * mirror) };
        }
    }
}
