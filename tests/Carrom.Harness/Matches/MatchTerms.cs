using Carrom.Game.Play;

namespace Carrom.Harness.Matches;

/// <summary>What the rules of a match depend on: the rule set, the mode and the coins of a colour.</summary>
/// <remarks>The pieces' worth and the winning scores are the rule book's own, never read from the game.</remarks>
public sealed record MatchTerms(GameType Rules, GameMode Mode, int CoinsPerColour)
{
    public const int WhiteWorth = 20;
    public const int BlackWorth = 10;
    public const int QueenWorth = 50;

    /// <summary>Freestyle's winning score with six coins a colour.</summary>
    public const int SixCoinWinningScore = 120;

    /// <summary>Freestyle's winning score with nine coins a colour.</summary>
    public const int NineCoinWinningScore = 170;

    /// <summary>The configuration's names of the pieces' worth, and what the rules say that they are.</summary>
    public static IReadOnlyList<(string Key, int Worth)> ConfiguredWorths { get; } =
        [("WhiteBallScore", WhiteWorth), ("BlackBallScore", BlackWorth), ("RedBallScore", QueenWorth)];

    /// <summary>In a match between two people every shot is played by a person's hand, and none by the computer.</summary>
    public bool IsBetweenPeople => Mode == GameMode.TwoPlayerMode;

    public int WinningScore => CoinsPerColour == 6 ? SixCoinWinningScore : NineCoinWinningScore;

    /// <summary>In Carrom the first side plays white and the second black; in Freestyle every coin counts for either.</summary>
    public BallType ColourOf(int side) =>
        Rules == GameType.Freestyle ? BallType.None : side == 0 ? BallType.White : BallType.Black;

    public static int Worth(BallType piece) => piece switch
    {
        BallType.White => WhiteWorth,
        BallType.Black => BlackWorth,
        BallType.Red => QueenWorth,
        _ => 0,
    };
}
