namespace Carrom.Game.Play;

/// <summary>What the bubble on a side's panel says about its shot.</summary>
public enum FoulMsgType
{
    Foul = 0,
    InOpponentBall = 1,

    /// <summary>The queen is down, and the next shot must cover her.</summary>
    RedNeedOverWrite = 2,
    RedOverWriteFail = 3,
    RedOverWriteSucceed = 4,
}
