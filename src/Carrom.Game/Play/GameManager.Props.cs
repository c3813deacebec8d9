/*
 * Switches God Hand, the oil powder and the aiming line on and off, and finds the piece that an
 * aimed shot would touch first. God Hand and the powder work by rewriting the shared ShotMaxPower
 * and drag values, while the line is only a flag here. ResetProps brings all three back to their
 * starting state. Props taken through the Use and GetAd methods count towards the UseProp task,
 * but UseGuideSubLine does not.
 */
using System.Diagnostics.CodeAnalysis;
using Carrom.Game.Meta.Tasks;
using Carrom.Game.Play.Entities;
using Carrom.Game.Play.Rules;

namespace Carrom.Game.Play;

// The three props. Power and drag are the match's own, so they act on the shots of every side.
public sealed partial class GameManager
{
    public const float GodHandPower = 2;
    private const float OilPowderedDrag = 0.5f;

    public bool IsUseGodHand { get; private set; }

    public bool IsUseOilPowdered { get; private set; }

    public bool IsUseSubLine { get; private set; }

    /// <summary>God Hand came from a video, and lasts the match instead of one shot.</summary>
    public bool IsAdGodHand { get; private set; }

    /// <summary>The aiming line came from a video or from the tutorial.</summary>
    public bool IsAdSubLine { get; private set; }

    public void UseGodHand()
    {
        SetGodHand(true);
        CountPropUse();
    }

    public void GetAdGodHand()
    {
        IsAdGodHand = true;
        UseGodHand();
    }

    /// <summary>
    /// Leaves IsAdGodHand as it is; ResetProps clears it.
    /// </summary>
    public void CancelGodHand() => SetGodHand(false);

    public void UseOilPowdered()
    {
        SetOilPowdered(true);
        CountPropUse();
    }

    public void GetAdOilPowdered() => UseOilPowdered();

    public void CancelOilPowdered() => SetOilPowdered(false);

    public void UseSubLine()
    {
        IsUseSubLine = true;
        CountPropUse();
    }

    public void GetAdSubLine()
    {
        IsAdSubLine = true;
        UseSubLine();
    }

    public void CancelSubLine() => IsUseSubLine = false;

    public void UseGuideSubLine() => IsAdSubLine = IsUseSubLine = true;

    public void CancelGuideSubLine() => IsAdSubLine = IsUseSubLine = false;

    /// <summary>Whether a shot toward a point touches a piece first: which, and where the striker is then.</summary>
    public bool CanSub(Vector2 aimPointPos, [NotNullWhen(true)] out BallLogic? hitBall, out Vector2 cueBallHitPos)
    {
        (hitBall, cueBallHitPos) = (null, Vector2.Zero);
        var start = Striker.Position;
        var direction = ShotRules.Unit(aimPointPos - start);
        var shortest = float.MaxValue;
        foreach (var ball in CurAllBalls)
        {
            // Keeps the nearest contact: runs of 1.2 and 0.8 leave 0.8. The table's position is
            // subtracted because the cushion test takes a point relative to the table.
            if (ball.IsSolid
                && ShotRules.RunToContact(direction, ball.Position - start, SubLineDetectLengthByProp) is { } run
                && run < shortest
                && ShotRules.IsWithinCushions(start + (direction * run) - CurTable.Node.WorldPosition))
            {
                (hitBall, cueBallHitPos, shortest) = (ball, start + (direction * run), run);
            }
        }

        return hitBall is not null;
    }

    private static void CountPropUse() => TaskManager.Instance.AddTaskCount(TaskType.UseProp);

    /// <summary>
    /// In AiMode the aiming line starts switched on, without counting as a use.
    /// </summary>
    private void ResetProps()
    {
        (IsAdGodHand, IsAdSubLine, IsUseSubLine) = (false, false, CreateGameData.gameMode == GameMode.AiMode);
        CancelOilPowdered();
        CancelGodHand();
    }

    /// <summary>
    /// Works from the configured power, not the current one, so a configured 10 becomes 20 however
    /// often the prop is switched on, and 10 again when it is switched off.
    /// </summary>
    private void SetGodHand(bool isOn) =>
        (IsUseGodHand, ShotMaxPower) = (isOn, Configured(nameof(ShotMaxPower)) * (isOn ? GodHandPower : 1));

    private void SetOilPowdered(bool isOn)
    {
        var factor = isOn ? OilPowderedDrag : 1;
        IsUseOilPowdered = isOn;
        (BallDrag, CueBallDrag) = (Configured(nameof(BallDrag)) * factor, Configured(nameof(CueBallDrag)) * factor);
        // Follows the assignment so that the pieces refresh with the new drag, free ones included.
        _cacheBalls.ForEach(ball => ball.RefreshDrag());
    }
}
