using Carrom.Game.Data.Tables;
using Carrom.Game.Play;

namespace Carrom.Game.Screens.Result;

/// <summary>What a match against the computer earns.</summary>
public static class MatchPrize
{
    /// <summary>The coins for a win; a video doubles them.</summary>
    public static int Coins(AiLevel level) => level switch
    {
        AiLevel.Hard => 500,
        AiLevel.Mudium => 300,
        _ => 200,
    };

    /// <summary>A draw earns the experience of a loss.</summary>
    public static int Exp(AiLevel level, GameResultType result)
    {
        var row = Table<QJLevelExpInfo>.Rows[(int)level];
        return result == GameResultType.Win ? row.Win : row.Lose;
    }
}
