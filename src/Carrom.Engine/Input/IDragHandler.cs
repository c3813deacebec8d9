namespace Carrom.Engine.Input;

/// <summary>A component that follows a drag which began on it, wherever the pointer goes.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);

    /// <summary>In place of the end, when the window lost the focus or the component stopped running.</summary>
    void OnCancelDrag();
}
