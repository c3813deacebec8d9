using Carrom.Engine.Animation;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Look;

namespace Carrom.Game.Screens.Match;

/// <summary>The count of one kind of piece on a side's panel.</summary>
internal sealed class GoalCounter
{
    private const float HalfFlipSeconds = 0.3f;

    private readonly Label _label;
    private Tween? _closing;
    private int _count;

    /// <param name="node">The counter in the template.</param>
    /// <param name="isShown">Whether the side collects this kind.</param>
    /// <param name="goal">How many it needs, if that decides the match.</param>
    public GoalCounter(Node node, bool isShown, int? goal)
    {
        node.Active = isShown;
        node["Goal"].Saying($"/ {goal}").Active = goal is not null;
        _label = node["BaseText"].Scaled(1).Get<Label>();
        Icon = node["Image"];
    }

    public Node Icon { get; }

    /// <summary>A number that is flipping away is replaced when it is edge-on, by the latest count.</summary>
    public void Show(int count, bool flips)
    {
        _count = count;
        if (_closing is { IsAlive: true })
        {
            return;
        }

        if (!flips)
        {
            Write();
            return;
        }

        _label.Node.CancelTweens();
        _closing = _label.Node.ScaleTo(Vector2.UnitX, HalfFlipSeconds).OnComplete(() =>
        {
            Write();
            _label.Node.ScaleTo(1, HalfFlipSeconds);
        });
    }

    private void Write() => _label.Text = $"{_count}";
}
