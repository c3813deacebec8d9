using Carrom.Engine.Drawing;
using Carrom.Engine.Input;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Widgets;

/// <summary>A value from 0 to 1, set by dragging a handle from left to right.</summary>
public class Slider : HitArea, IPressHandler, IDragHandler, IHoverHandler
{
    private float _value;
    private float _grabOffset;

    /// <summary>Follows every change of <see cref="Value"/> at once, by the player or by code.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get => _value;
        set
        {
            var former = _value;
            _value = Math.Clamp(value, 0, 1);
            if (_value != former)
            {
                ShowValue();
                Changed?.Invoke(_value);
            }
        }
    }

    /// <summary>A node whose pivot travels the width of its parent's rectangle.</summary>
    public Node? Handle
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public CursorShape Cursor => CursorShape.Hand;

    /// <summary>The handle counts too where it stands out from the track.</summary>
    public override bool Contains(Vector2 localPoint) => base.Contains(localPoint) || IsOnHandle(Node.LocalToWorld(localPoint));

    /// <summary>A press beside the handle brings the handle there.</summary>
    public virtual void OnPress(PointerEvent pointer)
    {
        if (!IsOnHandle(pointer.WorldPosition))
        {
            Value = ValueAt(pointer.WorldPosition);
        }
    }

    public virtual void OnRelease()
    {
    }

    public virtual void OnBeginDrag(PointerEvent pointer) =>
        _grabOffset = IsOnHandle(pointer.PressWorldPosition) ? Value - ValueAt(pointer.PressWorldPosition) : 0;

    public virtual void OnDrag(PointerEvent pointer) => Value = ValueAt(pointer.WorldPosition) + _grabOffset;

    public virtual void OnEndDrag(PointerEvent pointer)
    {
    }

    public virtual void OnCancelDrag()
    {
    }

    public void OnHover(bool isOver) => Handle?.TryGet<Image>()?.Brightness = isOver ? Button.HoverBrightness : 0;

    private bool IsOnHandle(Vector2 worldPoint) => Handle?.Rect.Contains(Handle.WorldToLocal(worldPoint)) == true;

    private float ValueAt(Vector2 worldPoint)
    {
        var track = Handle?.Parent ?? Node;
        var rect = track.Rect;
        return rect.Width > 0 ? (track.WorldToLocal(worldPoint).X - rect.Min.X) / rect.Width : Value;
    }

    private void ShowValue() =>
        Handle?.Anchors = new Box(Handle.Anchors.Min with { X = _value }, Handle.Anchors.Max with { X = _value });
}
