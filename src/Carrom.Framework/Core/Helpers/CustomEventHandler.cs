/*
 * Passes each pointer callback of the node on to an optional delegate, remembering the pointer
 * data as it goes. Releases and cancelled drags arrive without such data, so they are relayed with
 * the last remembered one.
 */
using Carrom.Engine.Input;
using Carrom.Engine.Scene;

namespace Carrom.Framework.Core.Helpers;

/// <summary>Relays what the pointer does on a node to callbacks.</summary>
public sealed class CustomEventHandler : Component, IClickHandler, IHoverHandler, IPressHandler, IDragHandler
{
    private PointerEvent _latest;

    public Action<PointerEvent>? ActionDrag { get; set; }

    /// <summary>Also follows a drag that was cut short, with the pointer where it was last seen.</summary>
    public Action<PointerEvent>? ActionEndDrag { get; set; }

    public Action<PointerEvent>? ActionPointerClick { get; set; }

    public Action<PointerEvent>? ActionPointerDown { get; set; }

    public Action<PointerEvent>? ActionPointerUp { get; set; }

    public Action? ActionPointerEnter { get; set; }

    public Action? ActionPointerExit { get; set; }

    public CursorShape Cursor { get; set; }

    public void OnClick(PointerEvent pointer) => Relay(ActionPointerClick, pointer);

    public void OnHover(bool isOver) => (isOver ? ActionPointerEnter : ActionPointerExit)?.Invoke();

    public void OnPress(PointerEvent pointer) => Relay(ActionPointerDown, pointer);

    /// <summary>
    /// After a drag this reports where the drag last was, not where the press began.
    /// </summary>
    public void OnRelease() => Relay(ActionPointerUp, _latest);

    /// <summary>
    /// Only records the position; no callback announces the start of a drag.
    /// </summary>
    public void OnBeginDrag(PointerEvent pointer) => _latest = pointer;

    public void OnDrag(PointerEvent pointer) => Relay(ActionDrag, pointer);

    public void OnEndDrag(PointerEvent pointer) => Relay(ActionEndDrag, pointer);

    public void OnCancelDrag() => Relay(ActionEndDrag, _latest);

    private void Relay(Action<PointerEvent>? callback, PointerEvent pointer)
    {
        // Stored before the callback runs and even when none is set, so a later release or
        // cancellation still has the newest data.
        _latest = pointer;
        callback?.Invoke(pointer);
    }
}
