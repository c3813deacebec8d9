using Carrom.Engine.Animation;
using Carrom.Engine.Input;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;

namespace Carrom.Framework.Ui.Paging;

/// <summary>A carousel of cards that slides by drag, by a tap on a side card, or by itself.</summary>
/// <param name="template">What every card is a copy of. Something on it must catch the pointer.</param>
public sealed partial class QJCardView(Node template) : Component, IDragHandler, IClickHandler, IUpdate
{
    private const float SlideSeconds = 0.2f;
    private const float AutoChangeSeconds = 5;
    private const int SampleCards = 3;

    private bool _isMovedOut;
    private bool _autoChangesRight = true;
    private double _lastAutoChangeTime;
    private float _lastPointerX;

    /// <summary>The card that is on top, and its index.</summary>
    public event Action<Node, int>? onTopChanged;

    /// <summary>The change of <see cref="current"/> for each unit dragged.</summary>
    public float mMoveSpeed { get; set; } = 0.01f;

    /// <summary>Walks back and forth by itself, if the cards are named by their places from 1.</summary>
    public bool m_AutoChangeTop { get; set; }

    /// <summary>Where the carousel stands, in card indices.</summary>
    public float current { get; private set; }

    public bool draging { get; private set; }

    public void ResetAutoChangeTime() => _lastAutoChangeTime = World.Clock.RealTime;

    /// <summary>Takes the top card to a place in the world and hides the rest, until <see cref="MoveBack"/>.</summary>
    public void Move(Vector2 offset, float scale, float duration)
    {
        if (_top is { } top)
        {
            ShowAllBut(top, false);
            _isMovedOut = true;
            Carry(top, offset, scale, duration);
        }
    }

    public void MoveBack(float duration)
    {
        if (_top is { } top)
        {
            Carry(top, Vector2.Zero, 1, duration).OnComplete(() =>
            {
                ShowAllBut(top, true);
                _isMovedOut = false;
                HandRefresh();
            });
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        _lastPointerX = Node.WorldToLocal(pointer.PressWorldPosition).X;
        QJDebug.Log($"mStartVector2{pointer.Pixel}");
    }

    public void OnDrag(PointerEvent pointer)
    {
        var travel = pointer.In(Node).X - _lastPointerX;
        _lastPointerX += travel;
        if (!_isMovedOut)
        {
            draging = true;
            ResetAutoChangeTime();
            current -= mMoveSpeed * travel;
            HandRefresh();
        }
    }

    public void OnEndDrag(PointerEvent pointer) => OnCancelDrag();

    public void OnCancelDrag()
    {
        draging = false;
        ResetAutoChangeTime();
        if (!_isMovedOut && MathF.Round(current) != current)
        {
            SlideTo(MathF.Round(current), announces: true);
        }
    }

    public void OnClick(PointerEvent pointer)
    {
        var pressed = World.Mouse.HitTest(pointer.PressPixel)?.Node;
        if (_cards.FindIndex(card => card.root != _top && pressed?.IsWithin(card.root) == true) is >= 0 and var index)
        {
            SlideTo(index, announces: false).OnComplete(HandRefresh);
            ResetAutoChangeTime();
        }
    }

    public void Update(float delta)
    {
        if (draging || !m_AutoChangeTop || World.Clock.RealTime - _lastAutoChangeTime <= AutoChangeSeconds
            || !int.TryParse(_top?.Name, out var place))
        {
            return;
        }

        _autoChangesRight = _autoChangesRight ? place < _cards.Count : place <= 1;
        SlideTo(place - 1 + (_autoChangesRight ? 1 : -1), announces: true);
        ResetAutoChangeTime();
    }

    protected override void OnCreated() => template.Active = false;

    protected override void OnEnabled() => ResetAutoChangeTime();

    protected override void OnStarted()
    {
        ResetAutoChangeTime();
        for (var i = 0; i < SampleCards; i++)
        {
            Spawn($"Test-{i}");
        }
    }

    private static Tween Carry(Node card, Vector2 place, float scale, float seconds)
    {
        card.MoveWorldTo(place, seconds).Eased(Ease.Linear);
        return card.ScaleTo(scale, seconds).Eased(Ease.Linear);
    }

    private Tween SlideTo(float target, bool announces) => Node.Animate(current, target, SlideSeconds, place =>
    {
        current = place;
        Refresh(isAuto: false, announces);
    }).Eased(Ease.Linear);

    private void ShowAllBut(Node top, bool shows)
    {
        foreach (var child in Node.Children.Where(child => child != top && child != template))
        {
            child.Active = shows;
        }

        pageTemplate?.Parent?.Active = shows;
    }
}
