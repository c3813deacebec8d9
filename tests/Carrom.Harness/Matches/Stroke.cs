namespace Carrom.Harness.Matches;

/// <summary>What fell in one shot.</summary>
/// <param name="Pocketed">The pieces other than the striker, by their place on the table's list, in the order they fell.</param>
public sealed record Stroke(IReadOnlyList<int> Pocketed, bool StrikerFell);
