using Carrom.Engine.Scene;
using Carrom.Game.Play.Entities;

namespace Carrom.Game.Play;

/// <summary>One side of a match: its score and what it has pocketed.</summary>
public sealed class TeamData
{
    /// <summary>Its place among the sides. Against the computer the person is 0.</summary>
    public int Id { get; private init; }

    public string Name { get; private init; } = "";

    public int Score { get; set; }

    public int RedGoal { get; set; }

    public int WhiteGoal { get; set; }

    public int BlackGoal { get; set; }

    /// <summary>The queen has been credited since the side's panel was last drawn, which clears this.</summary>
    public bool hasInRed { get; set; }

    public bool hasInWhite { get; set; }

    public bool hasInBlack { get; set; }

    public bool IsWin { get; set; }

    /// <summary>The colour that it must pocket, or none where every coin counts.</summary>
    public BallType TargetBallType { get; set; }

    /// <summary>The middle of its baseline.</summary>
    public Node CueBallTransform { get; set; } = null!;

    /// <summary>Its striker.</summary>
    public BallLogic CueBall { get; set; } = null!;

    /// <summary>The coins credited to it, oldest first; never the queen.</summary>
    public List<BallLogic> GoalBalls { get; } = [];

    /// <summary>The coins of its own colour that it has; none where it has no colour.</summary>
    public int OwnGoal => TargetBallType switch
    {
        BallType.White => WhiteGoal,
        BallType.Black => BlackGoal,
        _ => 0,
    };

    public static TeamData Create(int id, string name) => new() { Id = id, Name = name };

    /// <summary>The pieces credited to it, the queen included.</summary>
    public int GetGoalNum() => WhiteGoal + BlackGoal + RedGoal;

    /// <summary>Whether pocketing a piece of this kind counts for it; the queen never does by herself.</summary>
    public bool Counts(BallType piece) => TargetBallType == BallType.None ? piece != BallType.Red : piece == TargetBallType;
}
