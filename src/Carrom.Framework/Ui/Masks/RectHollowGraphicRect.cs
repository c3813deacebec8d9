using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui.Masks;

/// <summary>Catches every press but those on another node's rectangle.</summary>
public sealed class RectHollowGraphicRect : GraphicRect
{
    /// <summary>The hole, which is closed while the node is hidden.</summary>
    public Node? Hollow { get; set; }

    public override bool Contains(Vector2 localPoint) =>
        base.Contains(localPoint) && !(Hollow is { IsLive: true } && Hollow.Rect.Contains(ToSpaceOf(Hollow, localPoint)));
}
