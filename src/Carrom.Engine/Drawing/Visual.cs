using Carrom.Engine.Scene;

namespace Carrom.Engine.Drawing;

/// <summary>A component that takes a place in the picture: it draws, or catches the pointer, or both.</summary>
public abstract class Visual : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The pointer stops here, and its events go to the nearest handlers on this node or above it.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Covers the whole window, also beside the view, whatever its node's rectangle and place.</summary>
    public bool FillsWindow { get; set; }

    /// <summary>Shades the visual's sprites or triangles. Without one they show as they are, which is far cheaper.</summary>
    public Material? Material { get; set; }

    /// <summary>Those that are running on its node.</summary>
    internal MeshEffect[] Effects { get; set; } = [];

    internal bool NeedsMesh => Material is not null || Effects.Length > 0;

    /// <summary>Nothing that lies under its rectangle shows through.</summary>
    internal virtual bool IsOpaque => false;

    /// <summary>Draws only pictures that can be made ahead, so it may be drawn while hidden to have them ready.</summary>
    internal virtual bool ReadiesWhenHidden => false;

    internal MeshPen Pen => field ??= new MeshPen();

    /// <summary>Its last drawing is not what it would draw next as it is: next time it draws from a copy made of it.</summary>
    internal bool IsSettling { get; set; }

    /// <summary>The last frame that showed it as it was, without drawing it: nothing of it had changed.</summary>
    internal long ShownUnchangedIn { get; set; } = -1;

    /// <summary>Whether a point of the node's own space belongs to this visual.</summary>
    public virtual bool Contains(Vector2 localPoint) => Node.Rect.Contains(localPoint);

    protected internal abstract void Draw(Painter painter);

    /// <summary>Tells all that decides what it would draw in a rectangle, and where within its own space it may draw.</summary>
    /// <returns>False when that cannot be told: it then counts as changed in every frame, over all that it may touch.</returns>
    internal virtual bool TryLook(Box rect, out VisualLook look, out Box area)
    {
        (look, area) = (default, default);
        return false;
    }
}
