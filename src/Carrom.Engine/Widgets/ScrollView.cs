using Carrom.Engine.Input;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Widgets;

/// <summary>Moves content behind a clipping viewport, by drag and by wheel, with inertia and elastic ends.</summary>
/// <remarks>Dock the content at the top or the left of the viewport, so that it starts and grows from there.</remarks>
public class ScrollView : HitArea, IPressHandler, IDragHandler, IWheelHandler, ILateUpdate
{
    private const float WheelStep = 160;
    private const float Stretchiness = 0.55f;
    private const float RestingDistance = 0.1f;
    private const float RestingSpeed = 8;

    // How fast each motion dies away, in e-folds a second.
    private const float Friction = 2.6f;
    private const float SpringRate = 16;
    private const float WheelRate = 18;
    private const float VelocityMemory = 25;

    private float _grabbedAt;
    private float _wheelTravel;
    private float _lastOffset;

    /// <param name="content">What scrolls. Its parent is the viewport, and is made to clip.</param>
    /// <param name="axis">The way it scrolls.</param>
    public ScrollView(Node content, Axis axis = Axis.Vertical)
    {
        Viewport = content.Parent ?? throw new ArgumentException($"'{content}' lies in no viewport.", nameof(content));
        Viewport.Clips = true;
        (Content, Axis) = (content, axis);
    }

    /// <summary>Once in each frame in which the content has moved, whoever moved it, before the frame is drawn.</summary>
    public event Action? Scrolled;

    public event Action? DragBegan;

    /// <summary>The drag is over, released or abandoned.</summary>
    public event Action? DragEnded;

    public Node Viewport { get; }

    public Node Content { get; }

    public Axis Axis { get; }

    public bool IsDragging { get; private set; }

    /// <summary>The growth of <see cref="Offset"/> in a second.</summary>
    public float Velocity { get; set; }

    /// <summary>How much longer the content is than the viewport.</summary>
    public float Range => MathF.Max(Content.Size[(int)Axis] - ViewLength, 0);

    /// <summary>The distance from the top or the left, from 0 to <see cref="Range"/>. Setting it ends a glide.</summary>
    public float Offset
    {
        get
        {
            var (content, view) = (Content.Rect, Viewport.Rect);
            return Axis == Axis.Vertical
                ? Content.LocalPosition.Y + content.Max.Y - view.Max.Y
                : view.Min.X - Content.LocalPosition.X - content.Min.X;
        }

        set
        {
            Stop();
            MoveBy(value - Offset);
        }
    }

    /// <summary>The place as an anchor's fraction: 0 at the left or the bottom, 1 at the right or the top.</summary>
    public float NormalizedPosition
    {
        get => FlipIfVertical(Range > 0 ? Offset / Range : 0);
        set
        {
            // A screen that has only just been filled does not know its length yet.
            World.LayOut();
            Offset = FlipIfVertical(Math.Clamp(value, 0, 1)) * Range;
        }
    }

    private float ViewLength => Viewport.Size[(int)Axis];

    /// <summary>The way that the content moves as the offset grows.</summary>
    private Vector2 Forwards => Axis == Axis.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    public void Stop() => (Velocity, _wheelTravel) = (0, 0);

    public void OnPress(PointerEvent pointer) => Stop();

    public void OnRelease()
    {
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        Stop();
        IsDragging = true;
        var overrun = Overrun(Offset);
        _grabbedAt = Offset - overrun + Unstretched(overrun);
        World.Log.GuardEach(DragBegan);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var pull = pointer.In(Viewport) - Viewport.WorldToLocal(pointer.PressWorldPosition);
        var pulledTo = _grabbedAt + Vector2.Dot(pull, Forwards);
        var overrun = Overrun(pulledTo);
        MoveBy(pulledTo - overrun + Stretched(overrun) - Offset);
    }

    public void OnEndDrag(PointerEvent pointer) => EndDrag();

    public void OnCancelDrag()
    {
        Stop();
        EndDrag();
    }

    public void OnWheel(Vector2 notches)
    {
        if (!IsDragging)
        {
            var forwards = Axis == Axis.Vertical ? -notches.Y : notches.X - notches.Y;
            _wheelTravel = Math.Clamp(Offset + _wheelTravel + (forwards * WheelStep), 0, Range) - Offset;
            Velocity = 0;
        }
    }

    public void LateUpdate()
    {
        if (World.Clock.RealDelta is > 0 and var delta)
        {
            Move(delta);
        }

        if (Offset != _lastOffset)
        {
            _lastOffset = Offset;
            World.Log.GuardEach(Scrolled);
        }
    }

    protected override void OnDisabled() => Stop();

    private static float Decay(float rate, float delta) => MathF.Exp(-rate * delta);

    private void Move(float delta)
    {
        if (IsDragging)
        {
            Velocity = float.Lerp((Offset - _lastOffset) / delta, Velocity, Decay(VelocityMemory, delta));
        }
        else if (_wheelTravel != 0)
        {
            var left = MathF.Abs(_wheelTravel) < RestingDistance ? 0 : _wheelTravel * Decay(WheelRate, delta);
            MoveBy(_wheelTravel - left);
            _wheelTravel = left;
        }
        else if (MathF.Abs(Overrun(Offset)) > RestingDistance)
        {
            SpringBack(Overrun(Offset), delta);
        }
        else if (Velocity != 0)
        {
            Velocity = MathF.Abs(Velocity) < RestingSpeed ? 0 : Velocity * Decay(Friction, delta);
            MoveBy(Velocity * delta);
        }
    }

    /// <summary>A critically damped spring, solved exactly so that a long frame cannot make it swing.</summary>
    private void SpringBack(float overrun, float delta)
    {
        var push = (Velocity + (SpringRate * overrun)) * delta;
        var decay = Decay(SpringRate, delta);
        var left = (overrun + push) * decay;
        Velocity = (Velocity - (SpringRate * push)) * decay;
        if (MathF.Abs(left) <= RestingDistance)
        {
            (left, Velocity) = (0, 0);
        }

        MoveBy(left - overrun);
    }

    private void EndDrag()
    {
        IsDragging = false;
        World.Log.GuardEach(DragEnded);
    }

    private void MoveBy(float distance) => Content.Position += Forwards * distance;

    private float Overrun(float offset) => offset - Math.Clamp(offset, 0, Range);

    /// <summary>How far the content follows a pull beyond its end: ever less, and never a whole viewport.</summary>
    private float Stretched(float pull) => pull * Stretchiness / (1 + (MathF.Abs(pull) * Stretchiness / ViewLength));

    private float Unstretched(float overrun) => overrun / Stretchiness / MathF.Max(1 - (MathF.Abs(overrun) / ViewLength), 0.01f);

    private float FlipIfVertical(float fraction) => Axis == Axis.Vertical ? 1 - fraction : fraction;
}
