using Carrom.Game.Play;

namespace Carrom.Harness.Matches;

/// <summary>One side between two shots, as the referee keeps it.</summary>
/// <param name="Colour">The colour that it must pocket, or <see cref="BallType.None"/> where every coin counts.</param>
/// <param name="Coins">The pieces credited to it, by their place on the table's list, oldest first; never the queen.</param>
/// <param name="Queens">How often the queen is credited to it: 0, or 1.</param>
public sealed record Standing(int Id, BallType Colour, IReadOnlyList<int> Coins, int Queens, int Score, bool HasWon);
