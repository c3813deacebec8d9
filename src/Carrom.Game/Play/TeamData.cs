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

    public static TeamData Create(int id, string name) => new() { Id = id, Name = name };

    /// <summary>The pieces credited to it, the queen included.</summary>
    public int GetGoalNum() => WhiteGoal + BlackGoal + RedGoal;
}
