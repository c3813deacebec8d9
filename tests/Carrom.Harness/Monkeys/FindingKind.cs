namespace Carrom.Harness.Monkeys;

/// <summary>The ways in which random play can go wrong.</summary>
public enum FindingKind
{
    Error,

    /// <summary>No way led back to a home screen that works.</summary>
    Stuck,

    LedgerMismatch,
}
