using Carrom.Engine.Scene;

namespace Carrom.Engine.Drawing;

/// <summary>Shows a model at its node, each part in the material of the same index or else in the renderer's own.</summary>
public class MeshRenderer : Visual, ICopyable
{
    private readonly List<MeshPen> _pens = [];

    public Model? Model { get; set; }

    public IReadOnlyList<Material> Materials { get; set; } = [];

    /// <summary>Swaps one material; renderers that share the list keep theirs.</summary>
    public void SetMaterial(int index, Material material)
    {
        Material[] materials = [.. Materials];
        materials[index] = material;
        Materials = materials;
    }

    public virtual Component Copy() =>
        new MeshRenderer { Model = Model, Materials = Materials, Material = Material, Color = Color };

    protected internal override void Draw(Painter painter)
    {
        for (var i = 0; i < Model?.Parts.Count; i++)
        {
            if (i == _pens.Count)
            {
                _pens.Add(new MeshPen());
            }

            var mesh = _pens[i].Begin();
            mesh.AddTriangles(Model.Parts[i].Vertices);
            Deform(mesh.Vertices);
            var material = i < Materials.Count ? Materials[i] : Material;
            painter.DrawMesh(_pens[i], material?.MainTexture, material, Color);
        }
    }

    /// <summary>Moves a copy of the model's vertices before they are drawn.</summary>
    protected virtual void Deform(Span<Vertex> vertices)
    {
    }
}
