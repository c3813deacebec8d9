namespace Carrom.Game.Play.Computer;

/// <summary>A piece that the computer would like to pocket, and where.</summary>
public sealed record GoalPathData(Piece GoalBall, Pocket GoalHole)
{
    /// <summary>From the piece to the pocket.</summary>
    public Vector2 Run => GoalHole.Position - GoalBall.Position;
}
