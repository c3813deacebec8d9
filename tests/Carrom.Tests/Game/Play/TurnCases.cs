using Carrom.Game.Play;

namespace Carrom.Tests.Game.Play;

/// <summary>
/// Turns and what the rules make of them, held both against the game and against the referee's own rule book. W and B are
/// coins, Q is the queen and S the striker; a bar parts the sides, a space the shots. The columns: the rules, what each side
/// had, the shots, what each side has, the outcome, what the shooter is told, and the coins of a colour.
/// </summary>
public static class TurnCases
{
    private const GameType Classic = GameType.Carrom;
    private const GameType Freestyle = GameType.Freestyle;
    public const string Covered = nameof(FoulMsgType.RedOverWriteSucceed);
    public const string MustCover = nameof(FoulMsgType.RedNeedOverWrite);
    public const string NotCovered = nameof(FoulMsgType.RedOverWriteFail);
    public const string StrikerIn = "StrikerIn";
    public const string WrongCoin = nameof(FoulMsgType.InOpponentBall);
    public const string QueenTooSoon = "QueenBeforeCoin";
    public const string FoulWithQueen = "FoulAndQueenBack";
    public const string LastBeforeQueen = "LastCoinBeforeQueen";
    public const string LastCoinFirst = "LastCoinFirst";
    public const string StrikerInNoCoin = "StrikerInNoCoin";

    /// <summary>The remarks that send the queen back, each with the sound of it.</summary>
    public static readonly string[] QueenGoesBack = [NotCovered, QueenTooSoon, FoulWithQueen];

    public static TheoryData<GameType, string, string, string, string, string, int> All { get; } = new()
    {
        { Classic, "|", "-", "|", "turn 1", "", 6 },
        { Classic, "|", "W", "W|", "turn 0", "", 6 },
        { Classic, "|", "B", "|B", "turn 1", WrongCoin, 6 },
        { Classic, "|", "WB", "W|B", "turn 0", WrongCoin, 6 },
        { Classic, "|", "- B -", "|B", "turn 0", "", 6 },
        { Classic, "|", "QW", "WQ|", "turn 0", Covered, 6 },
        { Classic, "W|", "Q W", "WWQ|", "turn 0", $"{MustCover} {Covered}", 6 },
        { Classic, "W|", "Q -", "W|", "turn 1", $"{MustCover} {NotCovered}", 6 },
        { Classic, "W|", "Q B", "W|B", "turn 1", $"{MustCover} {NotCovered}", 6 },
        { Classic, "WW|", "Q WS", "W|", "turn 1", $"{MustCover} {FoulWithQueen}", 6 },
        { Classic, "|", "Q", "|", "turn 1", QueenTooSoon, 6 },
        { Classic, "W|", "QWS", "|", "turn 1", FoulWithQueen, 6 },
        { Classic, "|", "S", "|", "turn 1", StrikerInNoCoin, 6 },
        { Classic, "WW|", "WWS", "W|", "turn 1", StrikerIn, 6 },
        { Classic, "|", "BS", "|B", "turn 1", StrikerInNoCoin, 6 },
        { Classic, "WWWWW|", "W", "WWWWWW|", "won by 1", LastBeforeQueen, 6 },
        { Classic, "WWWWW|", "WS", "WWWWWW|", "won by 1", LastBeforeQueen, 6 },
        { Classic, "WWWWW|", "QW", "WWWWWWQ|", "won by 0", Covered, 6 },
        { Classic, "WWWWW|BQ", "W", "WWWWWW|BQ", "won by 0", "", 6 },
        { Classic, "WWWWWQ|", "WS", "WWWWQ|", "turn 1", StrikerIn, 6 },
        { Classic, "|BBBBB", "B", "|BBBBBB", "won by 1", WrongCoin, 6 },
        { Classic, "WWWWWQ|BBBBB", "WB", "WWWWWWQ|BBBBBB", "drawn", WrongCoin, 6 },
        { Freestyle, "|", "WB", "WB|", "turn 0", "", 6 },
        { Freestyle, "|", "QB", "BQ|", "turn 0", Covered, 6 },
        { Freestyle, "B|", "Q B", "BBQ|", "turn 0", $"{MustCover} {Covered}", 6 },
        { Freestyle, "B|", "Q -", "B|", "turn 1", $"{MustCover} {NotCovered}", 6 },
        { Freestyle, "|", "Q", "|", "turn 1", QueenTooSoon, 6 },
        { Freestyle, "WB|", "WS", "W|", "turn 1", StrikerIn, 6 },
        { Freestyle, "WB|", "QWS", "W|", "turn 1", FoulWithQueen, 6 },
        { Freestyle, "WWWBB|WWWBBB", "B", "WWWB|WWWBBB", "turn 1", LastCoinFirst, 6 },
        { Freestyle, "WWWWW|", "W", "WWWWWW|", "won by 0", "", 6 },
        { Freestyle, "WWWW|", "Q", "WWWWQ|", "turn 0", MustCover, 6 },
        { Freestyle, "WWWW|", "Q B", "WWWWBQ|", "won by 0", $"{MustCover} {Covered}", 6 },
        { Freestyle, "WWWWBBQ|WWWWWBBBBBB", "B", "WWWWBBBQ|WWWWWBBBBBB", "drawn", "", 9 },
        { Classic, "W|", "QS", "|", "turn 1", FoulWithQueen, 6 },
        { Classic, "WWWWW|", "Q W", "WWWWWWQ|", "won by 0", $"{MustCover} {Covered}", 6 },
        { Classic, "WWWWWWWWQ|", "W", "WWWWWWWWWQ|", "won by 0", "", 9 },
        { Freestyle, "WB|", "S", "W|", "turn 1", StrikerIn, 6 },
        { Freestyle, "WWWW|", "Q -", "WWWW|", "turn 1", $"{MustCover} {NotCovered}", 6 },
        { Freestyle, "WWWWWWWW|", "W", "WWWWWWWWW|", "won by 0", "", 9 },

        // Freestyle is won at 120 points with six coins a colour, and at 170 with nine: not at 110, nor at 160.
        { Freestyle, "WWWWW|", "B", "WWWWWB|", "turn 0", "", 6 },
        { Freestyle, "WWWWWWWB|", "B", "WWWWWWWBB|", "turn 0", "", 9 },
        { Freestyle, "WWWWWWWBB|", "B", "WWWWWWWBBB|", "won by 0", "", 9 },
    };
}
