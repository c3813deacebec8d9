namespace Carrom.Engine.Input;

/// <summary>A component that acts on a press and a release on it with no drag between them.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}
