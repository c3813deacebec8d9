namespace Carrom.Game.Play.Rules;

/// <summary>What a shot did and how the match stood, as far as the rules care.</summary>
public readonly record struct ShotFacts
{
    public bool StrikerFell { get; init; }

    public bool QueenFell { get; init; }

    /// <summary>A coin fell that counts for the shooter.</summary>
    public bool OwnCoinFell { get; init; }

    public bool OpponentsCoinFell { get; init; }

    /// <summary>The shooter had been credited a coin before this shot.</summary>
    public bool ShooterHasCoin { get; init; }

    /// <summary>The shot before this one pocketed the queen and did not cover her.</summary>
    public bool QueenAwaitedCover { get; init; }

    /// <summary>No coin is left for the shooter to pocket, yet the queen is on the board.</summary>
    public bool QueenIsLeftLast { get; init; }
}
