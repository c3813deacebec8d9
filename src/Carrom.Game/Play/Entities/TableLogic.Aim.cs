using Carrom.Engine.Animation;
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;

namespace Carrom.Game.Play.Entities;

// The gauge, the arrow, the dots and the ghost striker.
public sealed partial class TableLogic
{
    /// <summary>The gauge: its scale is the strength, and it is turned the way of the shot.</summary>
    public Node AimBg { get; private set; } = null!;

    /// <summary>The line of dots.</summary>
    public Node AimPoint { get; private set; } = null!;

    /// <summary>It shows only while the pull is long enough to shoot.</summary>
    public Image AimArrow { get; private set; } = null!;

    /// <summary>The ghost striker.</summary>
    public Node SubBall { get; private set; } = null!;

    /// <summary>The marker that shows which way the struck piece will go.</summary>
    public Node SubPoint { get; private set; } = null!;

    /// <summary>The degrees, from 0 to 180, between the x axis and the way from the second point to the first.</summary>
    public static float GetAngleBy180(Vector2 form, Vector2 to) =>
        float.RadiansToDegrees(MathF.Abs(MathF.Atan2(form.Y - to.Y, form.X - to.X)));

    /// <summary>Puts an empty gauge on the shooter's striker.</summary>
    public void ShowAim()
    {
        AimBg.Active = AimPoint.Active = AimArrow.Node.Active = true;
        AimBg.WorldPosition = _game.Striker.Position;
        ScaleGauge(0);
    }

    public void HideAim() => AimBg.Active = AimArrow.Node.Active = SubBall.Active = SubPoint.Active = false;

    /// <summary>Shows the shot that letting go of a drag would make; both points are in canvas units.</summary>
    public void RefreshAimUI(Vector2 startPos, Vector2 dragPos)
    {
        if (!AimBg.Active)
        {
            return;
        }

        var pull = (startPos - dragPos) / GameManager.PowerFactor;
        ShowStrength(MathF.Min(pull.Length(), 1));
        PointGauge(pull);
        if (_game.IsUseSubLine)
        {
            ShowGhost(_game.Striker.Position + pull);
        }

        HandleAimPoint();
    }

    /// <summary>Fills the gauge as if the computer were pulling back, and then calls for its shot.</summary>
    public void ShowAiAim(float finalScale, Vector2 dir, Action? completeAction)
    {
        ShowAim();
        PointGauge(dir);
        Node.Animate(0, MathF.Min(finalScale, 1), GameManager.AiAimTime, ScaleGauge)
            .Eased(Ease.OutCirc)
            .OnUpdate(HandleAimPoint)
            .OnComplete(HideAim + completeAction);
    }

    /// <summary>From green over yellow to red.</summary>
    private static Color ArrowColor(float strength) =>
        strength <= 0.5f ? new Color(1.5f * strength, 1, 0) : new Color(1, 2 * (1 - strength), 0);

    private void ShowStrength(float strength)
    {
        ScaleGauge(strength);
        AimPoint.Active = AimArrow.Node.Active = strength >= GameManager.ShotCancelDis;
        AimArrow.Color = ArrowColor(strength);
    }

    /// <summary>The dots and the hand move out with the gauge, but keep their size.</summary>
    private void ScaleGauge(float scale)
    {
        AimBg.Scale = new Vector2(scale);
        AimPoint.Scale = GuideHand.Scale = new Vector2(scale > 0 ? 1 / scale : 0);
        AimArrow.Node.Size = new Vector2(TableTemplate.ArrowWidth, TableTemplate.ArrowLength * scale);
    }

    private void PointGauge(Vector2 direction)
    {
        AimBg.Up = AimArrow.Node.Up = direction;
        AimArrow.Node.Position = AimBg.Position + (AimBg.Up * TableTemplate.ArrowStart);
    }

    private void ShowGhost(Vector2 aimPoint)
    {
        if (AimPoint.Active && _game.CanSub(aimPoint, out var hitBall, out var contact))
        {
            SubBall.Active = SubPoint.Active = true;
            (SubBall.WorldPosition, SubPoint.WorldPosition) = (contact, hitBall.Position);
            SubPoint.Up = hitBall.Position - contact;
        }
        else
        {
            SubBall.Active = SubPoint.Active = false;
        }
    }

    /// <summary>Ends the dots at the ghost striker or, without one, a little way out.</summary>
    private void HandleAimPoint()
    {
        var striker = _game.Striker.Position;
        var limit = SubBall.Active ? Vector2.Distance(SubBall.WorldPosition, striker) : GameManager.SubLineDetectLength;
        for (var i = 0; i < AimPoint.Children.Count; i++)
        {
            var dot = AimPoint.Children[i];
            dot.Active = Vector2.Distance(dot.WorldPosition, striker) <= limit;
        }
    }
}
