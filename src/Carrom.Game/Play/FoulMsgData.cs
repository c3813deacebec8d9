namespace Carrom.Game.Play;

/// <summary>A remark on a shot, for the panel of the side that made it.</summary>
public sealed record FoulMsgData(FoulMsgType foulMsgType, int teamId)
{
    public static FoulMsgData Create(FoulMsgType foulMsgType, int teamId) => new(foulMsgType, teamId);
}
