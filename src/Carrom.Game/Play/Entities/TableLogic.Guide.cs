using Carrom.Engine.Animation;
using Carrom.Engine.Scene;
using Carrom.Game.Play.Computer;
using Carrom.Game.Play.Rules;

namespace Carrom.Game.Play.Entities;

// The tutorial's hints: a hand that shows how to aim, and the dotted line of a shot that would pocket the coin.
public sealed partial class TableLogic
{
    private const float GuideDotPitch = 0.3f;
    private const float GuideSwingDegrees = 30;

    private Tween? _guideAnims;
    private int _shownDots;

    public Node GuideHand { get; private set; } = null!;

    /// <summary>Marks where the dotted line meets the coin.</summary>
    public Node DotBall => Node["DotBall"];

    public static Vector2 GetBetweenPointByDistance(Vector2 start, Vector2 end, float distance) =>
        start + (ShotRules.Unit(end - start) * distance);

    public static void ShowGuideTipsLine() => AiManager.Instance.StartShowCueBallPathLine();

    /// <summary>Over and over, a hand pulls back from the striker, swings the aim across the coin and lets go.</summary>
    public void ShowGuideAnim()
    {
        ShowAim();
        var toCoin = _game.CurAllBalls[0].Position - _game.Striker.Position;
        Turn(0);
        Pull(0);
        HandleAimPoint();
        _guideAnims?.Cancel();
        _guideAnims = Node.Sequence()
            .Then(Step(0, 1, 1, Pull))
            .Then(Step(0, -GuideSwingDegrees, 1, Turn))
            .Then(Step(-GuideSwingDegrees, GuideSwingDegrees, 2, Turn))
            .Then(Step(GuideSwingDegrees, 0, 1, Turn))
            .Then(Step(1, 0, 1, Pull))
            .OnUpdate(HandleAimPoint)
            .Forever();
        ShowGuideTipsLine();

        Tween Step(float from, float to, float seconds, Action<float> show) =>
            Node.Animate(from, to, seconds, show).Eased(Ease.InOutSine);

        void Turn(float degrees) =>
            PointGauge(Vector2.TransformNormal(toCoin, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))));

        void Pull(float strength)
        {
            ShowStrength(strength);
            GuideHand.Active = AimPoint.Active;
        }
    }

    /// <summary>The dotted line stays.</summary>
    public void HideGuideAnim()
    {
        _guideAnims?.Cancel();
        HideAim();
        GuideHand.Active = false;
    }

    /// <summary>Dots the way from the striker to where it meets the coin, and on to the pocket.</summary>
    public void ShootGuideTipsLine(Vector2 cueBallStartPos, Vector2 cueBallImpactPos, Vector2 holePos)
    {
        HideAllDot();
        (DotBall.WorldPosition, DotBall.Active) = (cueBallImpactPos, true);
        DotTheWay(cueBallStartPos, cueBallImpactPos, extraDots: 0);
        DotTheWay(cueBallImpactPos, holePos, extraDots: 1);
    }

    public void HideAllDot()
    {
        foreach (var dot in Node["DotNode"].Children)
        {
            dot.Active = false;
        }

        (_shownDots, DotBall.Active) = (0, false);
    }

    /// <summary>The start itself is left free, for the striker or the marker.</summary>
    private void DotTheWay(Vector2 start, Vector2 end, int extraDots)
    {
        var count = (int)(Vector2.Distance(start, end) / GuideDotPitch) + extraDots;
        for (var i = 1; i < count; i++)
        {
            GetDot().WorldPosition = GetBetweenPointByDistance(start, end, GuideDotPitch * i);
        }
    }

    private Node GetDot()
    {
        var dots = Node["DotNode"];
        var dot = dots.Children.ElementAtOrDefault(_shownDots++) ?? dots.AddChild(Node["TempDot"].Clone());
        dot.Active = true;
        return dot;
    }
}
