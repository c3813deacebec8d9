namespace Carrom.Engine.Drawing;

/// <summary>Tells a visual whether its size on screen is at rest or being animated.</summary>
public struct SizeWatch
{
    private Vector2 _size;
    private long _nextFrame;

    /// <summary>False when the picture just before showed another size. Ask once in each drawing.</summary>
    public bool IsSteady(Painter painter, Vector2 localSize)
    {
        var size = localSize * painter.PixelScale;
        var isChanging = painter.ShowedJustBefore(_nextFrame - 1) && Vector2.DistanceSquared(size, _size) > 1e-5f;
        _size = size;
        _nextFrame = painter.Frame + 1;
        return !isChanging;
    }
}
