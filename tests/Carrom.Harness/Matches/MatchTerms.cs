using Carrom.Game.Play;

namespace Carrom.Harness.Matches;

/// <summary>What the rules of a match depend on: the rule set, the mode, the coins of a colour and the pieces' worth.</summary>
public sealed record MatchTerms(
    GameType Rules, GameMode Mode, int CoinsPerColour, int WhiteWorth, int BlackWorth, int QueenWorth)
{
    /// <summary>Freestyle's winning score with six coins a colour, and with nine.</summary>
    public int WinningScore => CoinsPerColour == 6 ? 120 : 170;

    public int Worth(BallType piece) => piece switch
    {
        BallType.White => WhiteWorth,
        BallType.Black => BlackWorth,
        BallType.Red => QueenWorth,
        _ => 0,
    };
}
