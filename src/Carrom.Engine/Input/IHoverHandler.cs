namespace Carrom.Engine.Input;

/// <summary>A component that shows when the pointer is over it.</summary>
public interface IHoverHandler
{
    CursorShape Cursor { get; }

    void OnHover(bool isOver);
}
