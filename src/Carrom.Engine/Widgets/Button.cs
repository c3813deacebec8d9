using Carrom.Engine.Drawing;
using Carrom.Engine.Input;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Widgets;

/// <summary>Makes its node's rectangle something to click, and the node's group look the part.</summary>
public class Button : HitArea, IPressHandler, IClickHandler, IHoverHandler, IUpdate, ICopyable
{
    internal const float HoverBrightness = 0.09f;

    private const float SunkScale = 0.94f;
    private const float DimmedAlpha = 0.5f;
    private const float SecondsToChange = 0.07f;

    private bool _isHovered;
    private bool _isPressed;
    private float _lit;
    private float _sunk;
    private float _dimmed;

    public event Action? Clicked;

    /// <summary>When false it dims and does nothing, but still keeps the pointer from what lies under it.</summary>
    public bool Interactable { get; set; } = true;

    public ButtonTransition Transition { get; set; }

    /// <summary>The picture that brightens. Unless one is set, it is the first on or below the node.</summary>
    public Image? Face { get; set; }

    public CursorShape Cursor => Interactable ? CursorShape.Hand : CursorShape.Arrow;

    /// <summary>The sinking is undone here, or a press near the edge would be released outside.</summary>
    public override bool Contains(Vector2 localPoint) =>
        base.Contains(Vector2.Lerp(Node.Rect.Center, localPoint, Node.DrawScale));

    public void OnPress(PointerEvent pointer) => _isPressed = true;

    public void OnRelease() => _isPressed = false;

    public void OnHover(bool isOver) => _isHovered = isOver;

    public void OnClick(PointerEvent pointer) => Click();

    /// <summary>Acts as a click on it does, for a key that stands in for the pointer.</summary>
    public void Click()
    {
        if (Interactable && IsRunning)
        {
            Activate();
        }
    }

    public void Update(float delta) => ShowState(World.Clock.RealDelta / SecondsToChange);

    public virtual Component Copy() => new Button { Interactable = Interactable, Transition = Transition, Face = Face };

    public virtual void Rewire(Func<Node?, Node?> twinOf) => Face = twinOf(Face?.Node)?.Get<Image>();

    protected virtual void Activate() => World.Log.GuardEach(Clicked);

    protected override void OnEnabled() => ShowState(step: 1);

    protected override void OnStarted() => ShowState(step: 1);

    protected override void OnDisabled()
    {
        _isPressed = false;
        Show(lit: 0, sunk: 0, dimmed: 0);
    }

    private static float Approach(float amount, bool isOn, float step) => Math.Clamp(amount + (isOn ? step : -step), 0, 1);

    private void ShowState(float step)
    {
        var isLively = Transition == ButtonTransition.Lively;
        Show(
            Approach(_lit, isLively && Interactable && _isHovered, step),
            Approach(_sunk, isLively && Interactable && _isPressed, step),
            Approach(_dimmed, isLively && !Interactable, step));
    }

    private void Show(float lit, float sunk, float dimmed)
    {
        if (lit != _lit)
        {
            Face ??= Node.FindAll<Image>().FirstOrDefault();
            Face?.Brightness = lit * HoverBrightness;
        }

        (_lit, _sunk, _dimmed) = (lit, sunk, dimmed);
        Node.DrawScale = float.Lerp(1, SunkScale, sunk);
        Node.DrawAlpha = float.Lerp(1, DimmedAlpha, dimmed);
    }
}
