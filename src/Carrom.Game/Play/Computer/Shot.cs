namespace Carrom.Game.Play.Computer;

/// <summary>Where the striker starts, the point that it is aimed at, and its launch speed.</summary>
public sealed record Shot(Vector2 Start, Vector2 Aim, float Power)
{
    /// <summary>What the shot is meant to pocket; a random shot has no plan.</summary>
    public GoalPathData? Path { get; init; }

    public Vector2 Direction => Aim - Start;
}
