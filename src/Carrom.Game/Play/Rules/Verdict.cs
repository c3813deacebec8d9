namespace Carrom.Game.Play.Rules;

/// <summary>What the rules make of a shot: its foul, or what there is to say about a fair one.</summary>
public readonly record struct Verdict(FoulType Foul, FoulMsgType? Remark = null)
{
    public bool QueenAwaitsCover => Remark == FoulMsgType.RedNeedOverWrite;

    public static Verdict Fair(FoulMsgType? remark) => new(FoulType.None, remark);
}
