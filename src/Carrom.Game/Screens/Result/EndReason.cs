using Carrom.Game.Data;
using Carrom.Game.Meta.Profile;
using Carrom.Game.Play;
using Carrom.Game.Play.Rules;

namespace Carrom.Game.Screens.Result;

/// <summary>Why a match ended as it did, in one line: on the board's last band and on the result.</summary>
public static class EndReason
{
    private static readonly SideWords QueenLeft = new("GameForm.QueenLeftYours", "GameForm.QueenLeftComputer", "GameForm.QueenLeftOf");
    private static readonly SideWords Cleared = new("GameForm.ClearedYours", "GameForm.ClearedComputer", "GameForm.ClearedOf");
    private static readonly SideWords Points = new("GameForm.PointsYours", "GameForm.PointsComputer", "GameForm.PointsOf");

    /// <param name="winner">None in a draw.</param>
    /// <param name="queenLeftBy">The side that lost by pocketing its last coin before the queen, if one did.</param>
    public static string Of(GameMode mode, GameType rules, int ballNum, TeamData? winner, TeamData? queenLeftBy)
    {
        var winningScore = MatchRules.FreestyleWinScore(ballNum);
        var isFreestyle = rules == GameType.Freestyle;
        return (queenLeftBy, winner) switch
        {
            ({ } loser, _) => QueenLeft.For(loser, mode),
            (_, null) => isFreestyle ? Texts.Get("GameForm.DrawFreestyle", winningScore) : Texts.Get("GameForm.DrawCarrom"),
            (_, { } side) => isFreestyle ? Points.For(side, mode, winningScore) : Cleared.For(side, mode),
        };
    }

}
