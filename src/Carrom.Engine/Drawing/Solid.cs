namespace Carrom.Engine.Drawing;

/// <summary>Fills its rectangle with one colour, as the shade under a pop-up does.</summary>
public sealed class Solid : Visual
{
    protected internal override void Draw(Painter painter) => painter.FillRect(painter.Rect, Color);
}
