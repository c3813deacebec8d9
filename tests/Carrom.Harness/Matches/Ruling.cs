using Carrom.Game.Play;

namespace Carrom.Harness.Matches;

/// <summary>The referee's account of one shot: the match after it, what the shooter is told, and the end if it came.</summary>
/// <param name="Remarks">The messages on the shot, in order, all for the shooter's panel.</param>
/// <param name="Result">How the match ended, as the side in front of the screen sees it; none while it goes on.</param>
/// <param name="Returned">The pieces that go back onto the board, in the order that they take their spots.</param>
public sealed record Ruling(Board After, IReadOnlyList<FoulMsgType> Remarks, GameResultType? Result, IReadOnlyList<int> Returned);
