namespace Carrom.Game.Play;

/// <summary>What the bubble on a side's panel says about its shot.</summary>
public enum FoulMsgType
{
    /// <summary>The striker fell, which costs the shooter a coin and the turn.</summary>
    StrikerIn = 0,

    InOpponentBall = 1,

    /// <summary>The queen is down, and the next shot must cover her.</summary>
    RedNeedOverWrite = 2,
    RedOverWriteFail = 3,
    RedOverWriteSucceed = 4,

    /// <summary>The queen fell before any coin of the shooter's, so she goes back.</summary>
    QueenBeforeCoin = 5,

    /// <summary>The striker fell with the queen, or while she awaited cover: a coin goes back, and so does she.</summary>
    FoulAndQueenBack = 6,

    /// <summary>The shooter's last coin fell while the queen was on the board, which loses a match of Carrom.</summary>
    LastCoinBeforeQueen = 7,

    /// <summary>
    /// In Freestyle the last coin fell while the queen was on the board, which costs a coin and the turn. The shooter always
    /// has one to give: the other side would have won with all the others.
    /// </summary>
    LastCoinFirst = 8,

    /// <summary>The striker fell, and the shooter had no coin to give back: it costs the turn alone.</summary>
    StrikerInNoCoin = 9,
}
