using Carrom.Engine.Input;
using Carrom.Engine.Widgets;

namespace Carrom.Game.Screens.Match;

/// <summary>The unseen sheet over the table on which a shot is pulled back. Its points are in canvas units.</summary>
internal sealed class DragSurface : HitArea, IPressHandler, IDragHandler
{
    public event Action? Pressed;

    /// <summary>Carries the point where the button went down.</summary>
    public event Action<Vector2>? Began;

    public event Action<Vector2>? Moved;

    public event Action<Vector2>? Ended;

    public event Action? Cancelled;

    public void OnPress(PointerEvent pointer) => Pressed?.Invoke();

    public void OnRelease()
    {
    }

    public void OnBeginDrag(PointerEvent pointer) => Began?.Invoke(pointer.PressWorldPosition);

    public void OnDrag(PointerEvent pointer) => Moved?.Invoke(pointer.WorldPosition);

    public void OnEndDrag(PointerEvent pointer) => Ended?.Invoke(pointer.WorldPosition);

    public void OnCancelDrag() => Cancelled?.Invoke();
}
