namespace Carrom.Game.Play;

/// <summary>What was wrong with a shot.</summary>
public enum FoulType
{
    None = 0,

    /// <summary>The striker was pocketed.</summary>
    InCue = 1,

    /// <summary>The queen was not covered, or fell before the shooter had a coin.</summary>
    OverWriteRedFail = 2,

    /// <summary>The striker was pocketed with the queen, or in the shot that had to cover her.</summary>
    InCueAndOverWriteRedFail = 3,

    /// <summary>The last coin fell while the queen is still on the board.</summary>
    LastRed = 4,
}
