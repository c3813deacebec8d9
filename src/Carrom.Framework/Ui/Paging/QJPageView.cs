using Carrom.Engine.Animation;
using Carrom.Engine.Input;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Framework.Ui.Paging;

/// <summary>Swipes through any number of pages with a small ring of holders, which its owner fills as they come round.</summary>
/// <param name="m_Items">The holders, in ring order.</param>
public sealed class QJPageView(IReadOnlyList<Node> m_Items) : HitArea, IPressHandler, IDragHandler
{
    private const float SecondsPerPage = 0.3f;

    /// <summary>The steps of the swipe that the page buttons stand in for.</summary>
    private static readonly float[] Swipe = [13, 49.8f, 93.1f, 67.1f, 93.1f, 86.6f, 101.7f, 108.2f, 49.8f, 30.3f];

    private float _pageWidth;
    private float _pressX;
    private float _lastPointerX;

    /// <summary>Tells a snap that was stopped from the one that has started since.</summary>
    private int _snaps;

    /// <summary>Fills a holder with a page.</summary>
    public Action<int, Node>? onItemRender { get; set; }

    /// <summary>Called once before the holders are placed, to fill them with their first pages.</summary>
    public Action? onInitViewPage { get; set; }

    public int TotalPageNum { get; set; }

    /// <summary>The share of a page's width at which holders go round and the centre changes.</summary>
    public float m_PivotX { get; set; } = 0.5f;

    /// <summary>Despite its name, the view follows the pointer only while this is true.</summary>
    public bool m_DisableDrag { get; set; } = true;

    public bool AutoMoving { get; set; }

    public int PageIndex { get; set; }

    public int CenterPageId { get; set; }

    public int LeftPageId { get; set; }

    public int LeftPageIndex { get; set; }

    private bool FollowsPointer => m_DisableDrag && TotalPageNum >= 2;

    private float Reach => _pageWidth * m_PivotX;

    private float CenterX => m_Items[CenterPageId].LocalPosition.X;

    public static int LoopIndex(int idx, int total) => total == 0 ? idx : ((idx % total) + total) % total;

    /// <summary>The shortest signed step from one place of a ring to another.</summary>
    public static int LoopDiff(int center, int target, int total)
    {
        var direct = target - center;
        var around = direct < 0 ? direct + total : direct - total;
        return Math.Abs(direct) < Math.Abs(around) ? direct : around;
    }

    public int LoopPageId(int pageId) => LoopIndex(pageId, m_Items.Count);

    public int LoopPageIndex(int pageIndex) => LoopIndex(pageIndex, TotalPageNum);

    public void OnPageChange(int targetPage) => PageIndex = targetPage;

    /// <summary>One page on, and from the last to the first.</summary>
    public void OnUpPage() => Flick(-1);

    public void OnDownPage() => Flick(1);

    /// <summary>Moves the ring sideways. Holders that leave at one side come in at the other.</summary>
    public void MoveItem(Vector2 offset)
    {
        for (var place = 0; place < m_Items.Count; place++)
        {
            m_Items[place].Position += offset with { Y = 0 };
        }

        var last = m_Items.Count - 1;
        while (_pageWidth > 0 && offset.X < 0 && HolderAt(0).LocalPosition.X + HolderAt(0).Rect.Max.X < -Reach)
        {
            Wrap(from: 0, to: last, way: 1);
        }

        while (_pageWidth > 0 && offset.X > 0 && HolderAt(last).LocalPosition.X + HolderAt(last).Rect.Min.X > Reach)
        {
            Wrap(from: last, to: 0, way: -1);
        }

        for (var step = 0; step <= last; step++)
        {
            CheckCenter(offset.X < 0 ? step : last - step);
        }
    }

    public void ReadyStartToCenter() => Node.Run(AutoMove(0));

    /// <param name="speed">Makes no difference.</param>
    public void StartToCenter(float speed) => ReadyStartToCenter();

    /// <summary>Slides the page that lies so many from the present one to the centre, slowing to a stop.</summary>
    public IEnumerator<Wait> AutoMove(int targetOffset)
    {
        if (AutoMoving)
        {
            yield break;
        }

        AutoMoving = true;
        var snap = ++_snaps;
        var distance = -CenterX - (_pageWidth * targetOffset);
        var seconds = MathF.Abs(distance) / _pageWidth * SecondsPerPage;
        var targetPage = LoopPageIndex(PageIndex + targetOffset);
        for (float time = 0, moved = 0; time < seconds; time += World.Clock.Delta)
        {
            var place = distance * Ease.OutQuad.At(time / seconds);
            MoveItem(new Vector2(place - moved, 0));
            moved = place;
            yield return Wait.NextFrame;
            if (!AutoMoving || snap != _snaps)
            {
                yield break;
            }
        }

        if (PageIndex == targetPage)
        {
            MoveItem(new Vector2(-CenterX, 0));
        }

        AutoMoving = false;
    }

    public void OnPress(PointerEvent pointer) => AutoMoving &= !FollowsPointer;

    public void OnRelease()
    {
        if (FollowsPointer)
        {
            ReadyStartToCenter();
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        OnPress(pointer);
        _lastPointerX = _pressX = Node.WorldToLocal(pointer.PressWorldPosition).X;
    }

    public void OnDrag(PointerEvent pointer)
    {
        var x = pointer.In(Node).X;
        var pullsPastTheEnd = (PageIndex == 0 && x >= _pressX) || (PageIndex == TotalPageNum - 1 && x <= _pressX);
        if (FollowsPointer && !pullsPastTheEnd)
        {
            MoveItem(new Vector2(x - _lastPointerX, 0));
            AutoMoving = false;
        }

        _lastPointerX = x;
    }

    public void OnEndDrag(PointerEvent pointer) => OnRelease();

    public void OnCancelDrag() => OnRelease();

    protected override void OnStarted()
    {
        _pageWidth = Node.Size.X;
        onInitViewPage?.Invoke();
        for (var place = 0; place < m_Items.Count; place++)
        {
            m_Items[place].LocalPosition = m_Items[place].LocalPosition with { X = _pageWidth * place };
        }
    }

    protected override void OnDisabled() => AutoMoving = false;

    private Node HolderAt(int place) => m_Items[LoopPageId(LeftPageId + place)];

    private void Wrap(int from, int to, int way)
    {
        var holder = HolderAt(from);
        holder.LocalPosition = HolderAt(to).LocalPosition + new Vector2(way * _pageWidth, 0);
        (LeftPageId, LeftPageIndex) = (LoopPageId(LeftPageId + way), LoopPageIndex(LeftPageIndex + way));
        onItemRender?.Invoke(LoopPageIndex(LeftPageIndex + to), holder);
    }

    private void CheckCenter(int place)
    {
        var page = LoopPageIndex(LeftPageIndex + place);
        if (page != PageIndex && MathF.Abs(HolderAt(place).LocalPosition.X) < Reach)
        {
            (PageIndex, CenterPageId) = (page, LoopPageId(LeftPageId + place));
            onItemRender?.Invoke(page, HolderAt(place));
        }
    }

    private void Flick(int way)
    {
        // A snap that is still under way is bound for the page that this leaves.
        AutoMoving = false;
        foreach (var step in Swipe)
        {
            MoveItem(new Vector2(way * step, 0));
        }

        ReadyStartToCenter();
    }
}
