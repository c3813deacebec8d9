/*
 * Turns leaderboard and saved-game requests into custom calls whose parameters travel in a pooled
 * map that is written as JSON and then recycled. A request that takes a callback goes through Ask,
 * which puts a new callback name into the map and files the callback under it. The answer comes
 * back through PlatformCallBack, which takes the callback out before running it, so it runs once
 * at most. Loaded saves take another way: the two snapshot callbacks hand their text to
 * GPSaveGameService.
 */
using Carrom.Framework.Platform.GameServices;
using static Carrom.Framework.Core.QJConstant;

namespace Carrom.Framework.Platform;

/// <summary>The custom calls behind leaderboards and saved games.</summary>
public partial class PlatformComponentBase
{
    /// <summary>
    /// The map holds text only, so a number leaves as a JSON string, and the key's suffix is what
    /// still tells its type.
    /// </summary>
    private const string BoardKey = "type_int";
    private const string ScoreKey = "score_long";

    /// <summary>The type alone selects the leaderboard; its id is not sent.</summary>
    public virtual void SubmitScore(int type, long score, string leaderBoardId) =>
        CustomMethod(ActionName.SubmitScore, MapOf((BoardKey, type), (ScoreKey, score)));

    /// <summary>
    /// With a null callback the score is still sent under a new name, but nothing is filed, so an
    /// answer is ignored.
    /// </summary>
    public virtual void SubmitScoreByCallBack(int type, long score, Action<string>? callback) =>
        Ask(ActionName.SubmitScore, MapOf((BoardKey, type), (ScoreKey, score)), callback);

    public virtual void LeaderboardsData(int type) => CustomMethod(ActionName.LeaderboardScores, MapOf((BoardKey, type)));

    /// <summary>Has no effect and never calls back; <see cref="LoadCurrentPlayerScore"/> does the job.</summary>
    public virtual void GetMyScore(string leaderboardID, Action<long>? callback)
    {
    }

    /// <summary>
    /// Requests may overlap, because NewCallBackName never repeats a tick count: two calls at tick
    /// 500 get names ending in _500 and _501.
    /// </summary>
    public virtual void LoadTopScores(
        int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string>? callback) =>
        Ask(ActionName.LoadTopScores, ScorePage(type, timeSpan, collection, maxResults, forceReload), callback);

    public virtual void LoadPlayerCenteredScores(
        int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string>? callback) =>
        Ask(ActionName.LoadPlayerCenteredScores, ScorePage(type, timeSpan, collection, maxResults, forceReload), callback);

    public virtual void LoadCurrentPlayerScore(int type, string timeSpan, string collection, Action<string>? callback) =>
        Ask(ActionName.LoadCurrentPlayerScore, Leaderboard(type, timeSpan, collection), callback);

    /// <summary>
    /// The callback gets the whole answer as JSON text, with the callBackName member still in it.
    /// </summary>
    public virtual void GetLeaderboardPlayIcon(string playerId, Action<string>? callback) =>
        Ask(ActionName.GetLeaderboardPlayIcon, MapOf(("playerId", playerId)), callback);

    /// <summary>
    /// A bare null would fit both overloads of CustomMethod and not compile, so this calls the
    /// bridge directly.
    /// </summary>
    public virtual void ShowSavedGamesUI() => Platform.CustomMethod(ActionName.ShowSavedGamesUI, null);

    public virtual void WriteSnapshot(string saveData, Action<string>? callback) =>
        Ask(ActionName.WriteSnapshot, MapOf(("saveData", saveData)), callback);

    /// <summary>Settles a conflict. Its answer comes under the name of a write.</summary>
    public virtual void ResolvedSnapshot(bool isSaveConflict, Action<string>? callback) =>
        Ask(ActionName.ResolvedSnapshot, MapOf(("isSaveConflict_boolean", isSaveConflict)), callback, ActionName.WriteSnapshot);

    /// <summary>The saved game arrives through <see cref="OnGetSnapshot"/>.</summary>
    public virtual void LoadSnapshot(string saveName) => CustomMethod(ActionName.LoadSnapshot, MapOf(("saveName", saveName)));

    /// <summary>
    /// Runs through the virtual LoadSnapshot, so an override of that changes this call too.
    /// </summary>
    public virtual void LoadSnapshotByPlayerId() => LoadSnapshot("");

    /// <summary>Native callback: one saved game.</summary>
    public virtual void OnGetSnapshot(string? jsonData) =>
        Receive(nameof(OnGetSnapshot), jsonData, GPSaveGameService.Instance.OnGetSnapshot);

    /// <summary>Native callback: a list of saved games.</summary>
    public virtual void OnGetMultipleSnapshots(string? jsonData) =>
        Receive(nameof(OnGetMultipleSnapshots), jsonData, GPSaveGameService.Instance.OnGetMultipleSnapshots);

    /// <summary>
    /// The map comes from the pool and must be passed on once, to Ask or CustomMethod, which clear
    /// it for reuse.
    /// </summary>
    private Dictionary<string, string> Leaderboard(int type, string timeSpan, string collection) =>
        MapOf((BoardKey, type), ("timeSpan", timeSpan), ("collection", collection));

    private Dictionary<string, string> ScorePage(int type, string timeSpan, string collection, int maxResults, bool forceReload)
    {
        var map = Leaderboard(type, timeSpan, collection);
        // Text ignores the device's culture and capitalises booleans: 25 and true go out as "25"
        // and "True".
        map["maxResults_int"] = Text(maxResults);
        map["forceReload_boolean"] = Text(forceReload);
        return map;
    }
}
