using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;
using static Carrom.Framework.Core.QJConstant;

namespace Carrom.Framework.Platform;

/// <summary>Calls of native actions by name, and the answers that come back for them later.</summary>
public partial class PlatformComponentBase
{
    /// <summary>The JSON member that ties an answer to its call.</summary>
    public const string CallBackNameKey = "callBackName";

    private const int MaxPooledMaps = 20;

    // An answer that names two callbacks is no answer to either.
    private static readonly JsonDocumentOptions AnswerReading = new() { AllowDuplicateProperties = false };

    private readonly Dictionary<string, Action<string>> _customCallBacks = [];
    private readonly Queue<Dictionary<string, string>> _paramMaps = [];
    private long _lastCallBackTicks;

    /// <summary>Takes an empty parameter map out of the pool.</summary>
    public Dictionary<string, string> ParamDic => _paramMaps.TryDequeue(out var map) ? map : [];

    public void RecycleDic(Dictionary<string, string> map)
    {
        if (_paramMaps.Count < MaxPooledMaps)
        {
            map.Clear();
            _paramMaps.Enqueue(map);
        }
    }

    public void CustomMethod(string eventName, string paramJson)
    {
        if (!eventName.Contains(ActionName.LogNormal, StringComparison.Ordinal))
        {
            QJDebug.LogD("CustomMethod eventName: {0} , param:  {1}", eventName, paramJson);
        }

        Platform.CustomMethod(eventName, paramJson);
    }

    /// <summary>Sends the map as a JSON object, and keeps it for the pool.</summary>
    public void CustomMethod(string eventName, Dictionary<string, string> param) => CustomMethod(eventName, Consume(param));

    public string CustomMethodByString(string eventName, string paramJson)
    {
        QJDebug.LogD("CustomMethodByString call eventName: {0} , paramJoson:  {1}", eventName, paramJson);
        var answer = Platform.CustomMethodByString(eventName, paramJson);
        QJDebug.LogD("CustomMethodByString retString: {0}", answer);
        return answer;
    }

    /// <inheritdoc cref="CustomMethod(string, Dictionary{string, string})"/>
    public string CustomMethodByString(string eventName, Dictionary<string, string> param) =>
        CustomMethodByString(eventName, Consume(param));

    public void AddCustomCallBack(string registerName, Action<string>? callback)
    {
        if (callback is not null)
        {
            _customCallBacks[registerName] = callback;
        }
    }

    /// <summary>A call with an answer. The caller has put the callback's name into the JSON.</summary>
    public void CustomMethodByCallBack(string eventName, string paramJson, string callBackName, Action<string>? callback)
    {
        AddCustomCallBack(callBackName, callback);
        CustomMethod(eventName, paramJson);
    }

    /// <summary>The action's name and the local time in ticks, moved on if need be so that no two names are the same.</summary>
    public string NewCallBackName(string actionName)
    {
        _lastCallBackTicks = Math.Max(_lastCallBackTicks + 1, World.Host.Time.GetLocalNow().Ticks);
        return $"{actionName}_{Text(_lastCallBackTicks)}";
    }

    /// <summary>Native callback: the answer to a custom call.</summary>
    public void PlatformCallBack(string? json) => DoCustomCallBack(json);

    /// <summary>An answer that names no waiting callback is ignored; so is one that its callback cannot read.</summary>
    public void DoCustomCallBack(string? json) => Receive(nameof(PlatformCallBack), json, text =>
    {
        if ((JsonNode.Parse(text, documentOptions: AnswerReading) as JsonObject)?[CallBackNameKey]?.ToString() is not { } name)
        {
            return;
        }

        QJDebug.LogD("DoCustomCallBack callBackName: {0}, data: {1}", name, text);
        if (_customCallBacks.Remove(name, out var callback))
        {
            callback(text);
        }
    });

    /// <summary>A pooled map with these members, their values as text.</summary>
    internal Dictionary<string, string> MapOf(params ReadOnlySpan<(string Key, object Value)> members)
    {
        var map = ParamDic;
        foreach (var (key, value) in members)
        {
            map[key] = Text(value);
        }

        return map;
    }

    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private string Consume(Dictionary<string, string> map)
    {
        var json = JsonFormat.Mapper.Write(map);
        RecycleDic(map);
        return json;
    }

    private void Ask(string action, Dictionary<string, string> param, Action<string>? callback, string? namePrefix = null)
    {
        var name = param[CallBackNameKey] = NewCallBackName(namePrefix ?? action);
        CustomMethodByCallBack(action, Consume(param), name, callback);
    }
}
