using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Framework.Ui.Masks;

/// <summary>An invisible rectangle that keeps presses from what lies under it.</summary>
public class GraphicRect : HitArea
{
    /// <summary>A point of this node's space in that of another, which may be seen by another camera.</summary>
    protected Vector2 ToSpaceOf(Node other, Vector2 localPoint)
    {
        var point = Node.LocalToWorld(localPoint);
        var camera = other.Camera ?? Node.Camera!;
        return other.WorldToLocal(camera == Node.Camera ? point : Node.Camera!.WorldTo(camera, point));
    }
}
