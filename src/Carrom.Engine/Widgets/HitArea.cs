using Carrom.Engine.Drawing;

namespace Carrom.Engine.Widgets;

/// <summary>An invisible rectangle that catches the pointer; the base of the widgets that are pressed or dragged.</summary>
public class HitArea : Visual
{
    public HitArea() => CatchesPointer = true;

    protected internal override void Draw(Painter painter)
    {
    }
}
