namespace Carrom.Engine.Drawing;

/// <summary>A visual that makes its own triangles for every picture. Its colour multiplies theirs.</summary>
public abstract class MeshVisual : Visual
{
    /// <summary>Without one, the triangles show their colours alone.</summary>
    public virtual Sprite? MainTexture => Material?.MainTexture;

    /// <summary>Adds the triangles, in the node's own space, to a mesh that is empty.</summary>
    protected abstract void OnPopulateMesh(Mesh mesh);

    protected internal override void Draw(Painter painter)
    {
        OnPopulateMesh(Pen.Begin());
        painter.DrawMesh(Pen, MainTexture, Material, Color);
    }
}
