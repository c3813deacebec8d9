/*
 * Receives the answer to SubmitScoreByCallBack, with one result for each time span; a span that
 * the JSON leaves out stays null.
 */
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform.GameServices;

/// <summary>The answer to submitting a score.</summary>
public sealed class ScoreSubmissionDataResult : QJModelBase
{
    public string callBackName = "";
    public int status;
    public string leaderboardId = "";
    public string playerId = "";
    public ScoreResult? scoreResultDaily;
    public ScoreResult? scoreResultWeekly;
    public ScoreResult? scoreResultAllTime;
}
