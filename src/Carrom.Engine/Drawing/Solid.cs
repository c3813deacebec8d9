using Carrom.Engine.Scene;

namespace Carrom.Engine.Drawing;

/// <summary>Fills its rectangle with one colour, as the shade under a pop-up does.</summary>
public sealed class Solid : Visual
{
    protected internal override void Draw(Painter painter) => painter.FillRect(painter.Rect, Color);

    internal override bool TryLook(Box rect, out VisualLook look, out Box area)
    {
        (look, area) = (new VisualLook(null, null, Color, default, default, default, IsSettled: true), rect);
        return !NeedsMesh;
    }
}
