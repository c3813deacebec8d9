using Carrom.Game.Play.Entities;
using Carrom.Game.Play.Rules;

namespace Carrom.Game.Play;

// Keeping the striker clear of the pieces that lie on its baseline.
public sealed partial class GameManager
{
    /// <summary>The slider's value for the middle of the baseline.</summary>
    public const float MiddleOfSlider = 0.5f;

    /// <summary>The piece that the striker was last found on.</summary>
    public BallLogic? CurOverlapBall { get; private set; }

    public static float SliderValueAt(float x) => (x + LocateOffset) / (2 * LocateOffset);

    /// <summary>Where a value of the slider puts the shooter's striker.</summary>
    public Vector2 PlaceAtSliderValue(float value) =>
        Shooter.CueBallTransform.WorldPosition + new Vector2((value - MiddleOfSlider) * 2 * LocateOffset, 0);

    /// <summary>Whether a striker at a point would lie on a piece. If not, the striker loses its overlap mark.</summary>
    /// <param name="cueBallPos">The point.</param>
    /// <param name="isSaveOverlapBall">Remembers the piece, for <see cref="HandleCueBallOverlap"/>.</param>
    /// <param name="isShowEffect">Marks the striker, which cannot be shot while it is marked.</param>
    public bool CheckCueBallOverlap(Vector2 cueBallPos, bool isSaveOverlapBall = false, bool isShowEffect = false)
    {
        foreach (var ball in CurAllBalls)
        {
            if (IsUnderStriker(ball, cueBallPos))
            {
                CurOverlapBall = isSaveOverlapBall ? ball : CurOverlapBall;
                Striker.IsOverlap |= isShowEffect;
                return true;
            }
        }

        ResetCueBallOverlap();
        return false;
    }

    /// <summary>The slider's value for a clear place: where the striker stands unless it was found on a piece.</summary>
    public float HandleCueBallOverlap(Vector2 cueBallPos)
    {
        var x = CurOverlapBall is null ? Striker.Position.X : HandleCueBallOverlap1(cueBallPos);
        ResetCueBallOverlap();
        return SliderValueAt(x);
    }

    /// <summary>The x of a clear place beside a blocked one. On a full baseline it makes room.</summary>
    public float HandleCueBallOverlap1(Vector2 cueBallPos)
    {
        ResetCueBallOverlap();
        Vector2[] pieces = [.. CurAllBalls.Where(ball => ball.IsSolid).Select(ball => ball.Position)];
        if (Places.BesideOnBaseline(cueBallPos, pieces) is { } x)
        {
            return x;
        }

        Striker.Position = IsStage ? cueBallPos : Shooter.CueBallTransform.WorldPosition;
        HandleOverlapExceptionalCase();
        return Striker.Position.X;
    }

    public void ResetCueBallOverlap() => (Striker.IsOverlap, CurOverlapBall) = (false, null);

    private static bool IsUnderStriker(BallLogic ball, Vector2 striker) =>
        ball.IsSolid && Vector2.Distance(ball.Position, striker) < TableMeasures.StrikerClearance;

    private void HandleOverlapExceptionalCase() =>
        CurAllBalls.FindAll(ball => IsUnderStriker(ball, Striker.Position)).ForEach(ball => ball.BackToTable());
}
