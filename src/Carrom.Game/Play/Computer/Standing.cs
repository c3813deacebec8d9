namespace Carrom.Game.Play.Computer;

/// <summary>How the match stands for the side that the computer shoots for.</summary>
/// <param name="Rules">The match's rule set.</param>
/// <param name="BallNum">The coins of each colour.</param>
/// <param name="Colour">The side's colour, or none where every coin counts.</param>
/// <param name="GoalNum">The pieces credited to the side.</param>
/// <param name="IsComputerAhead">The second side has been credited more pieces than the first.</param>
public readonly record struct Standing(GameType Rules, int BallNum, BallType Colour, int GoalNum, bool IsComputerAhead = false)
{
    /// <summary>In Carrom the queen is left until two coins remain; elsewhere only until she may be taken.</summary>
    public bool WantsQueen => Rules == GameType.Carrom ? GoalNum >= BallNum - 2 : GoalNum > 0;

    /// <summary>Pocketing the last coin before the queen would lose the match.</summary>
    public bool NeedsQueen => Rules == GameType.Carrom && GoalNum == BallNum - 1;
}
