/*
 * Converts between texts and values, using the run's culture for formatting and for parsing list
 * pieces. The list readers split on separators and send each piece through Parse, so a piece that
 * does not convert throws, while a pair with the wrong number of parts is logged and skipped. The
 * countdown texts are all built from Duration.
 */
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Core;

/// <summary>Formats texts in the player's culture, and reads small separated lists.</summary>
public static partial class QJString
{
    private const string DayUnit = "天";

    public static string Format(string format, params ReadOnlySpan<object?> args) =>
        string.Format(RunScope.Culture, format ?? throw new ArgumentException("Format is invalid."), args);

    public static string ToJson(object? obj) => JsonFormat.Mapper.Write(obj);

    public static T? ToObject<T>(string json) => JsonFormat.Mapper.Read<T>(json);

    /// <summary>
    /// Null or empty text gives null here, whereas ToDictionary gives an empty dictionary.
    /// </summary>
    public static T[]? ToArray<T>(string? str, char separator = '|') => str.IsNullOrEmpty() ? null : str.ToArray<T>(separator);

    /// <summary>Each piece with its position, counted from 1.</summary>
    public static Dictionary<T, int> ToDictionary<T>(string? str, char separator = '|')
        where T : notnull =>
        str.IsNullOrEmpty() ? [] : str.ToDictionary<T>(separator);

    /// <summary>Reads "1|10&amp;2|20", leaving out what is no pair.</summary>
    public static KeyValuePair<T1, T2>[] ToKeyValArray<T1, T2>(string str)
    {
        List<KeyValuePair<T1, T2>> pairs = [];
        foreach (var piece in str.Split('&'))
        {
            // An empty text still splits into one empty piece, so it logs an error and gives an
            // empty array.
            if (TryGetKeyVal<T1, T2>(piece, out var pair))
            {
                pairs.Add(pair);
            }
        }

        return [.. pairs];
    }

    public static bool TryGetKeyVal<T1, T2>(string str, out KeyValuePair<T1, T2> keyValue) =>
        TryGetKeyVal(str, "QJString.TryGetKeyVal.keyValue.count is error", out keyValue);

    /// <summary>"01:02:03", with as many hours as it takes.</summary>
    public static string GetHourAndMinAndSec(int second) => $"{(int)Duration(second).TotalHours:D2}:{GetMinAndSec(second)}";

    /// <summary>"02:03"; whole hours are dropped.</summary>
    public static string GetMinAndSec(int second) => $"{Duration(second).Minutes:D2}:{Duration(second).Seconds:D2}";

    /// <summary>
    /// 90061 seconds give "1天 01:01:01"; the space comes from GetDay.
    /// </summary>
    public static string GetDayAndHourAndMinAndSec(int second, string dayUnit = DayUnit) =>
        $"{GetDay(second, dayUnit)}{Duration(second).Hours:D2}:{GetMinAndSec(second)}";

    public static string GetDay(int second, string dayUnit = DayUnit) => $"{Duration(second).Days}{dayUnit} ";

    internal static bool TryGetKeyVal<T1, T2>(string str, string complaint, out KeyValuePair<T1, T2> keyValue)
    {
        // Exactly two parts make a pair: "1|10" does, "1" and "1|10|5" do not.
        if (str.Split('|') is [var key, var value])
        {
            keyValue = new(Parse<T1>(key), Parse<T2>(value));
            return true;
        }

        RunScope.CurrentOrNull?.World.Log.Error(complaint);
        // The out value must be set on failure too, so both types have to be convertible from "0",
        // or this throws.
        keyValue = new(Parse<T1>("0"), Parse<T2>("0"));
        return false;
    }

    internal static T Parse<T>(string piece) => (T)Convert.ChangeType(piece, typeof(T), RunScope.Culture);

    /// <summary>
    /// Negative seconds count as zero, so an expired countdown shows "00:00".
    /// </summary>
    private static TimeSpan Duration(int second) => TimeSpan.FromSeconds(Math.Max(second, 0));
}
