using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Engine.Drawing;

/// <summary>Changes the triangles of the image, label or mesh on its node just before they are drawn.</summary>
public abstract class MeshEffect : Component
{
    private Visual? _visual;

    /// <param name="mesh">The triangles, in the node's own space.</param>
    /// <param name="rect">The visual's rectangle.</param>
    protected internal abstract void ModifyMesh(Mesh mesh, Box rect);

    protected override void OnEnabled()
    {
        _visual = Node.Components.OfType<Visual>().First(visual => visual is not HitArea);
        _visual.Effects = [.. _visual.Effects, this];
    }

    protected override void OnDisabled() => _visual?.Effects = [.. _visual.Effects.Except([this])];
}
