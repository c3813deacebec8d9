using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Framework.Ui.Paging;

// The cards, and how each looks at its distance from where the carousel stands.
public sealed partial class QJCardView
{
    private const float TopDistance = 0.5f;
    private const float NeighbourAlpha = 0.7f;
    private const float FarAlpha = 0.5f;

    private readonly List<Card> _cards = [];
    private readonly Stack<Node> _cache = [];
    private Node? _top;

    /// <summary>A page marker; each card gets a copy beside it.</summary>
    public Node? pageTemplate { get; set; }

    /// <summary>From one card to the next.</summary>
    public Vector2 offset { get; set; } = new(100, 0);

    public bool IfLoop { get; set; }

    public bool m_IsScale { get; set; }

    /// <summary>The scale lost for each card of distance.</summary>
    public float m_ReduceScale { get; set; } = 0.2f;

    public bool m_ChangeAlpha { get; set; } = true;

    public bool m_UseCurve { get; set; }

    /// <summary>From the distance in cards to the scale.</summary>
    public Func<float, float> ScaleCurve { get; set; } = static _ => 1;

    /// <summary>From the distance in cards to a multiple of <see cref="offset"/>.</summary>
    public Func<float, float> PosCurve { get; set; } = static distance => distance;

    public IReadOnlyList<Card> cards => _cards;

    /// <summary>Adds a card at the end; it takes its place with the next refresh.</summary>
    public Node Spawn(string name)
    {
        var root = Put(_cache.TryPop(out var cached) ? cached : template.Clone(), Node);
        root.Name = name;
        _cards.Add(new Card(root, pageTemplate is { Parent: { } row } ? Put(pageTemplate.Clone(), row) : null));
        return root;
    }

    public void Remove(string _name)
    {
        if (_cards.Find(card => card.root.Name == _name) is not { } card)
        {
            return;
        }

        var wasOnTop = card.root == _top;
        Shelve(card);
        _cards.Remove(card);
        ResetAutoChangeTime();
        if (wasOnTop)
        {
            HandRefresh();
        }
    }

    public void Clear()
    {
        foreach (var card in _cards)
        {
            card.root.Destroy();
            card.page?.Destroy();
        }

        _cards.Clear();
        (_top, _isMovedOut, draging) = (null, false, false);
    }

    /// <summary>Takes all cards away, and keeps their nodes for <see cref="Spawn"/>.</summary>
    public void ClearToCache()
    {
        _cards.ForEach(Shelve);
        _cards.Clear();
    }

    public void BringUp(string card)
    {
        if (_cards.FindIndex(each => each.root.Name == card) is >= 0 and var index)
        {
            current = index;
            HandRefresh();
        }
    }

    public Node? SetCardName(int _index, string _name)
    {
        var root = _cards.ElementAtOrDefault(_index)?.root;
        root?.Name = _name;
        return root;
    }

    public Node? GetCardByName(string _name) => _cards.Find(card => card.root.Name == _name)?.root;

    public Node? GetTop() => _top;

    public void AutoRefresh() => Refresh(isAuto: false, isInvoke: true);

    public void HandRefresh() => Refresh(isAuto: false, isInvoke: true);

    /// <summary>Lays all cards out, unless the top one has been moved out.</summary>
    /// <param name="isAuto">Makes no difference.</param>
    /// <param name="isInvoke">Whether the listeners hear which card is on top.</param>
    public void Refresh(bool isAuto, bool isInvoke)
    {
        if (_isMovedOut || _cards.Count == 0)
        {
            return;
        }

        var last = _cards.Count - 1;
        current = !IfLoop ? Math.Clamp(current, 0, last) : current >= _cards.Count ? 0 : current < -1 ? last : current;

        // Farthest first, so that nearer cards end up over them.
        var nearest = 0;
        foreach (var index in Enumerable.Range(0, _cards.Count).OrderByDescending(index => MathF.Abs(DistanceOf(index))))
        {
            Place(_cards[index].root, DistanceOf(index));
            nearest = index;
        }

        var isOnTop = MathF.Abs(DistanceOf(nearest)) < TopDistance;
        _top = isOnTop ? _cards[nearest].root : _top;
        SetAlpha();
        if (isOnTop && isInvoke)
        {
            onTopChanged?.Invoke(_cards[nearest].root, nearest);
        }
    }

    public void SetAlpha()
    {
        var top = Math.Max(_cards.FindIndex(card => card.root == _top), 0);
        for (var i = 0; m_ChangeAlpha && i < _cards.Count; i++)
        {
            _cards[i].root.Alpha = Math.Abs(i - top) switch { 0 => 1, 1 => NeighbourAlpha, _ => FarAlpha };
        }
    }

    private static Node Put(Node node, Node parent)
    {
        parent.AddChild(node);
        (node.LocalPosition, node.Scale, node.Rotation, node.Active) = (Vector2.Zero, Vector2.One, 0, true);
        return node;
    }

    private void Shelve(Card card)
    {
        card.root.Active = false;
        Node.Parent?.AddChild(card.root);
        card.page?.Destroy();
        _cache.Push(card.root);
        _top = card.root == _top ? null : _top;
    }

    /// <summary>In cards, negative to the left. In a loop the far cards go round to the other side.</summary>
    private float DistanceOf(int index)
    {
        // A ring of fewer than four is split in the middle, or a drag would send even its top card round.
        var count = _cards.Count;
        var reach = count < 4 ? count / 2f : (count / 2) - 1;
        var distance = index - current;
        return IfLoop && MathF.Abs(distance) > reach ? distance - (MathF.Sign(distance) * count) : distance;
    }

    private void Place(Node card, float distance)
    {
        var away = MathF.Abs(distance);
        if (m_IsScale)
        {
            card.Scale = new Vector2(m_UseCurve ? ScaleCurve(away) : Math.Clamp(1 - (away * m_ReduceScale), 0, 1));
        }

        card.Position = offset * (m_UseCurve ? MathF.Sign(distance) * PosCurve(away) : distance);
        card.MoveToIndex(Node.Children.Count);
        foreach (var button in card.FindAll<Button>().Where(button => button.Interactable))
        {
            button.Enabled = away < TopDistance;
        }
    }

    /// <summary>A card's node and its page marker.</summary>
    public sealed record Card(Node root, Node? page);
}
