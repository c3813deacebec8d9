using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Input;

/// <summary>Turns the host's one pointer into hovers, presses, clicks and drags on what lies under it.</summary>
/// <remarks>Each event goes to the nearest running handler of its kind on the node that was hit or above it.</remarks>
public sealed class Mouse(World world)
{
    /// <summary>How far a press may wander and still be a click, as a share of the view's height.</summary>
    private const float DragThreshold = 10f / 1920;

    private Vector2? _pixel;
    private IHoverHandler? _hovered;
    private CursorShape _cursor;

    private PointerEvent _press;
    private IPressHandler? _pressed;
    private IClickHandler? _clicked;
    private IDragHandler? _dragged;
    private long? _clickFrame;

    public bool IsDragging { get; private set; }

    /// <summary>The visual that a press at a pixel would land on.</summary>
    public Visual? HitTest(Vector2 pixel)
    {
        world.DrawList.Rebuild();
        return world.DrawList.HitTest(pixel);
    }

    /// <summary>Whether a press at the middle of a node would land on it or on something on it.</summary>
    public bool Reaches(Node node) =>
        node is { IsLive: true, Camera: { } camera }
        && HitTest(camera.WorldToScreen(node.LocalToWorld(node.Rect.Center)))?.Node.IsWithin(node) == true;

    public void Move(Vector2 pixel)
    {
        _pixel = pixel;
        _press = _press with { Pixel = pixel };
        DropLostGesture();
        if (_dragged is null)
        {
            return;
        }

        if (!IsDragging && Vector2.Distance(pixel, _press.PressPixel) >= DragThreshold * world.Screen.Height)
        {
            BeginDrag();
        }

        if (IsDragging)
        {
            Send(_dragged, static (handler, pointer) => handler.OnDrag(pointer));
        }
    }

    public void Press(Vector2 pixel, int clicks = 1, KeyModifiers modifiers = KeyModifiers.None)
    {
        Abandon();
        _pixel = pixel;
        var target = HitTest(pixel)?.Node;
        if (HandlerOf<IKeyHandler>(target) != world.Keyboard.Focus)
        {
            world.Keyboard.Focus = null;
        }

        if (target?.Camera is not { } camera)
        {
            return;
        }

        _press = new PointerEvent(camera, pixel, pixel, clicks, modifiers);
        _pressed = HandlerOf<IPressHandler>(target);
        _clicked = HandlerOf<IClickHandler>(target);
        _dragged = HandlerOf<IDragHandler>(target);
        Send(_pressed, static (handler, pointer) => handler.OnPress(pointer));
    }

    public void Release(Vector2 pixel)
    {
        Move(pixel);
        var clicked = _clicked is not null && HandlerOf<IClickHandler>(HitTest(pixel)?.Node) == _clicked ? _clicked : null;
        Send(EndGesture(), static (handler, pointer) => handler.OnEndDrag(pointer));

        // What a click opens or closes only does so in the next frame. Until then a second one would land on a stale screen.
        if (clicked is not null && _clickFrame != world.Clock.Frame)
        {
            _clickFrame = world.Clock.Frame;
            Send(clicked, static (handler, pointer) => handler.OnClick(pointer));
        }
    }

    public void Wheel(Vector2 notches)
    {
        if (_pixel is { } pixel && HandlerOf<IWheelHandler>(HitTest(pixel)?.Node) is { } handler)
        {
            world.Log.Guard(notches, handler.OnWheel);
        }
    }

    /// <summary>The pointer has left the window. A drag goes on.</summary>
    public void Leave() => _pixel = null;

    /// <summary>Ends a press without a click and a drag without its end, as when the window loses the focus.</summary>
    public void Abandon() => Send(EndGesture(), static (handler, _) => handler.OnCancelDrag());

    internal void DropLostGesture()
    {
        if (_dragged is Component { IsRunning: false })
        {
            Abandon();
        }
    }

    /// <summary>Follows each drawing, since things also move under a pointer that is still.</summary>
    internal void RefreshHover()
    {
        if (IsDragging)
        {
            return;
        }

        var over = _pixel is { } pixel ? HandlerOf<IHoverHandler>(world.DrawList.HitTest(pixel)?.Node) : null;
        if (over != _hovered)
        {
            Send(_hovered, static (handler, _) => handler.OnHover(false));
            _hovered = over;
            Send(_hovered, static (handler, _) => handler.OnHover(true));
        }

        var cursor = over?.Cursor ?? CursorShape.Arrow;
        if (cursor != _cursor)
        {
            _cursor = cursor;
            world.Host.Display.ShowCursor(cursor);
        }
    }

    private static T? HandlerOf<T>(Node? node)
        where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is { IsRunning: true } and T handler)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    private void BeginDrag()
    {
        IsDragging = true;
        _clicked = null;
        if ((_pressed as Component)?.Node != (_dragged as Component)?.Node)
        {
            EndPress();
        }

        Send(_dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    private void EndPress()
    {
        var pressed = _pressed;
        _pressed = null;
        Send(pressed, static (handler, _) => handler.OnRelease());
    }

    /// <returns>The handler of the drag that this ends, if one had begun.</returns>
    private IDragHandler? EndGesture()
    {
        var dragged = IsDragging ? _dragged : null;
        (_clicked, _dragged, IsDragging) = (null, null, false);
        EndPress();
        return dragged;
    }

    private void Send<T>(T? handler, Action<T, PointerEvent> send)
        where T : class
    {
        if (handler is not (null or Component { IsDestroyed: true }))
        {
            world.Log.Guard((handler, send, pointer: _press), static call => call.send(call.handler, call.pointer));
        }
    }
}
