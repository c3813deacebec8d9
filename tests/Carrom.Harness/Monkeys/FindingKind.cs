namespace Carrom.Harness.Monkeys;

/// <summary>The ways in which random play can go wrong.</summary>
public enum FindingKind
{
    Error,

    /// <summary>No way led back to a home screen that works.</summary>
    Stuck,

    /// <summary>Something that the rules call for was never paid.</summary>
    Unpaid,

    /// <summary>Coins or props changed by what nothing due explains: paid twice, or paid for nothing.</summary>
    Undue,

    /// <summary>Something that may be earned only so often a day was earned more often.</summary>
    TooOften,

    /// <summary>The top bar shows other coins than the player has.</summary>
    WrongCounter,
}
