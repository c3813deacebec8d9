/*
 * Turns what happens in the game into named events with key-value pairs and hands them to the
 * platform. The helpers that take single values end in the private Send, which gets a map from the
 * platform, passes it through the virtual OnEvent and then gives it back. An override of OnEvent
 * therefore sees those events, whereas the SendEvent overload that takes a ready map goes straight
 * to the platform. Between calls the instance keeps the new player's steps reported so far.
 */
using Carrom.Framework.Core;

namespace Carrom.Framework.Platform;

/// <summary>Composes the standard analytics events: levels, dimensions, a new player's steps and pages.</summary>
public class AnalyticsBase
{
    private const string LevelNameKey = "level_name";

    private readonly List<string> _newPlayerSteps = [];

    /// <summary>How many of a new player's steps a run reports.</summary>
    public int NewPlayerStepMax { get; set; } = 10;

    private static PlatformComponentBase Platform => GameEntryBase.Platform;

    public static AnalyticsBase Create() => new();

    public virtual void OnEvent(string eventName, IReadOnlyDictionary<string, string>? param) =>
        Platform.SendEvent(eventName, param);

    public virtual void OnEventUserProperty(string eventName, string param) => Platform.OnEventUserProperty(eventName, param);

    public virtual string EventIdToName(int id) => QJString.Format("Event{0}", id);

    public virtual void SendEvent(int id) => OnEvent(EventIdToName(id), null);

    public virtual void SendEvent(int id, string key, string value) => SendEvent(EventIdToName(id), key, value);

    public virtual void SendEvent(string eventName, IReadOnlyDictionary<string, string>? param) =>
        Platform.SendEvent(eventName, param);

    public virtual void SendEvent(string eventName, string key, string value) => Send(eventName, (key, value));

    public virtual void LevelStart(string levelName) => Send("level_start", (LevelNameKey, levelName));

    public virtual void LevelEnd(string levelName) => LevelEnd(levelName, 0, success: true);

    /// <summary>
    /// A failed level shows by the absence of success_bool, and a time of 0 or less is left out.
    /// LevelEnd("7", 30, false) thus sends level_name 7 and qj_time_long 30.
    /// </summary>
    public virtual void LevelEnd(string levelName, long time, bool success)
    {
        List<(string, object)> members = [(LevelNameKey, levelName)];
        if (success)
        {
            members.Add(("success_bool", true));
        }

        if (time > 0)
        {
            members.Add(("qj_time_long", time));
        }

        Send("level_end", [.. members]);
    }

    public virtual void DimensionName(string eventName, string name) => Send(eventName, ("qj_name", name));

    public virtual void DimensionTime(string eventName, string time) => Send(eventName, ("qj_time", time));

    /// <summary>Reports all the steps so far, this one included.</summary>
    public virtual void NewPlayerStep(string stepName)
    {
        // With a limit of 2, steps a, b and c send "a", then "a|b", then nothing: past the limit
        // both the step and its event are dropped.
        if (_newPlayerSteps.Count < NewPlayerStepMax)
        {
            _newPlayerSteps.Add(stepName);
            Send("step", ("step", string.Join('|', _newPlayerSteps)));
        }
    }

    public virtual void OnPageStart(string viewName) => SendGameEvent($"{viewName}_Start");

    public virtual void OnPageEnd(string viewName) => SendGameEvent($"{viewName}_End");

    public virtual void UserFunnel(string viewName) => SendGameEvent(viewName);

    private void SendGameEvent(string eventName) => Send(eventName, ("game_event", 1));

    private void Send(string eventName, params ReadOnlySpan<(string Key, object Value)> members)
    {
        var map = Platform.MapOf(members);
        OnEvent(eventName, map);
        // Given back only after OnEvent has returned, so an override that needs the pairs later
        // must copy them.
        Platform.RecycleDic(map);
    }
}
