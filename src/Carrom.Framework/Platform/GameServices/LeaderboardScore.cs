/*
 * Receives one score from the platform's JSON, alone or as an item of LeaderboardScores; the texts
 * start empty, so one that is left out is not null.
 */
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform.GameServices;

/// <summary>One player's place on a leaderboard.</summary>
public sealed class LeaderboardScore : QJModelBase
{
    public int status;
    public string playerId = "";
    public string callBackName = "";
    public string displayRank = "";
    public string displayScore = "";
    public long rank;
    public long rawScore;
    public string scoreTag = "";
    public long timestampMillis;
    public string scoreHolderDisplayName = "";
}
