using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Framework.Ui;

/// <summary>A button that draws nothing and can be pressed only inside a polygon.</summary>
/// <param name="areaPolygon">The corners in order, in the node's own space.</param>
public sealed class UIPolygonButton(IReadOnlyList<Vector2> areaPolygon) : Button
{
    /// <summary>A point is inside when a ray from it to the right crosses the outline an odd number of times.</summary>
    public override bool Contains(Vector2 localPoint)
    {
        var isInside = false;
        for (var i = 0; i < areaPolygon.Count; i++)
        {
            var (from, to) = (areaPolygon[i] - localPoint, areaPolygon[(i + 1) % areaPolygon.Count] - localPoint);
            isInside ^= (from.Y > 0) != (to.Y > 0) && float.Lerp(from.X, to.X, from.Y / (from.Y - to.Y)) > 0;
        }

        return isInside;
    }

    public override Component Copy() =>
        new UIPolygonButton(areaPolygon) { Interactable = Interactable, Transition = Transition };
}
