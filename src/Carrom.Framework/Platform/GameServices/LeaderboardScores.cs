/*
 * Receives the answer to both the top and the player-centred request; scores stays null without a
 * list.
 */
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform.GameServices;

/// <summary>A page of a leaderboard.</summary>
public sealed class LeaderboardScores : QJModelBase
{
    public string callBackName = "";
    public int status;
    public string leaderboardDisplayName = "";
    public List<LeaderboardScore>? scores;
}
