using Carrom.Engine.Input;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Framework.Ui.Paging;

/// <summary>A sideways scroll view that comes to rest on whole pages; each child of its content is one, a view wide.</summary>
public sealed class PageView : ScrollView, IUpdate, IWheelHandler
{
    private readonly List<float> _positions = [];
    private bool _isInitialised;
    private bool _isEasing;
    private float _easedFor;
    private float _target;
    private float _dragStart;

    public PageView(Node content)
        : base(content, Axis.Horizontal)
    {
        DragBegan += () => _dragStart = NormalizedPosition;
        DragEnded += ChoosePage;
    }

    public Action<int>? OnPageChanged { get; set; }

    /// <summary>The speed of the easing, which is over after its reciprocal in seconds.</summary>
    public float smooting { get; set; } = 4;

    /// <summary>How much further than it went a drag counts.</summary>
    public float sensitivity { get; set; }

    /// <summary>The number of pages that a drag may choose from.</summary>
    public int mChildCount { get; set; }

    public int currentPageIndex { get; private set; } = -1;

    /// <summary>Works out where the pages lie. Call it again after the view was hidden or its pages changed.</summary>
    public void Init()
    {
        World.LayOut();
        _positions.Clear();
        _positions.Add(0);
        for (var page = 1; page < Content.Children.Count - 1; page++)
        {
            _positions.Add(Node.Size.X * page / (Content.Size.X - Node.Size.X));
        }

        _positions.Add(1);
        World.Log.Info($"子预制数量：{_positions.Count}");
        _isInitialised = true;
    }

    public int GetPageCount() => _positions.Count;

    /// <summary>Jumps to a page at once.</summary>
    public void pageTo(int index)
    {
        if (index < 0 || index >= _positions.Count)
        {
            World.Log.Warning("页码不存在");
            return;
        }

        NormalizedPosition = _target = _positions[index];
        SetPageIndex(index);
    }

    public void SetPageIndex(int index)
    {
        if (index != currentPageIndex)
        {
            currentPageIndex = index;
            OnPageChanged?.Invoke(index);
        }
    }

    public void Update(float delta)
    {
        if (_isInitialised && _isEasing && !IsDragging)
        {
            _easedFor += delta;
            var share = Math.Clamp(_easedFor * smooting, 0, 1);
            Offset = float.Lerp(Offset, _target * Range, share);
            _isEasing = share < 1;
        }
    }

    /// <summary>The wheel turns whole pages, as free scrolling would stop between two.</summary>
    void IWheelHandler.OnWheel(Vector2 notches)
    {
        var page = Math.Max(currentPageIndex, 0) + MathF.Sign(notches.X - notches.Y);
        if (!IsDragging && !_isEasing && page >= 0 && page < Math.Min(mChildCount, _positions.Count))
        {
            EaseTo(page);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _isInitialised = false;
    }

    private void ChoosePage()
    {
        if (_positions.Count > 0)
        {
            var aim = Math.Clamp(NormalizedPosition + ((NormalizedPosition - _dragStart) * sensitivity), 0, 1);
            EaseTo(_positions.Index().MinBy(page => MathF.Abs(page.Item - aim)).Index);
        }
    }

    private void EaseTo(int page)
    {
        (_isEasing, _easedFor) = (true, 0);
        if (page < mChildCount)
        {
            _target = _positions[page];
            SetPageIndex(page);
        }
        else
        {
            World.Log.Warning($"由于目标页码和子预制数量不匹配，不做操作：{page}---子预制数量：{mChildCount}");
        }
    }
}
