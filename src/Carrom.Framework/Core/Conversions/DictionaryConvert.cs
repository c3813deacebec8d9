/*
 * Gives loosely typed maps, such as nested data of objects, typed getters that spare the caller
 * null checks and casts. The scalar and vector getters fetch the raw value through Stored and
 * leave conversion and default to ObjectConvert. Getters for whole lists and number-keyed maps go
 * through ListOf, ListsOf and ByNumber, which build new collections. A value that is present but
 * cannot be converted to a number or vector throws; one that is not the expected map or list gives
 * null or an empty result.
 */
using System.Runtime.CompilerServices;
using Carrom.Engine.Scene;
using static Carrom.Framework.Core.Conversions.ObjectConvert;

namespace Carrom.Framework.Core.Conversions;

/// <summary>Reads typed values out of a map by key; a missing map, key or value gives the default.</summary>
public static class DictionaryConvert
{
    /// <summary>
    /// These may be called on a null map, which acts like an empty one for reading.
    /// </summary>
    extension<TKey, TValue>(Dictionary<TKey, TValue>? map)
        where TKey : notnull
    {
        // The default stands in for a missing map or key; a null stored under the key is returned
        // as null.
        public TValue? objectValue(TKey key, TValue? defaultValue = default) =>
            map is not null && map.TryGetValue(key, out var value) ? value : defaultValue;

        // Stored gives null for a missing key and for a stored null alike, so with {"n": null}
        // intValue("n", 5) gives 5. The getters below work the same way.
        public int intValue(TKey key, int defaultValue = 0) => toInt(Stored(map, key), defaultValue);

        public long longValue(TKey key, long defaultValue = 0) => toLong(Stored(map, key), defaultValue);

        public float floatValue(TKey key, float defaultValue = 0) => toFloat(Stored(map, key), defaultValue);

        public double doubleValue(TKey key, double defaultValue = 0) => toDouble(Stored(map, key), defaultValue);

        public bool boolValue(TKey key, bool defaultValue = false) => toBool(Stored(map, key), defaultValue);

        public string? stringValue(TKey key, string? defaultValue = null) => toString(Stored(map, key), defaultValue);

        public Vector2 vector2Value(TKey key, Vector2 defaultValue = default) => toVector2(Stored(map, key), defaultValue);

        public Vector3 vector3Value(TKey key, Vector3 defaultValue = default) => toVector3(Stored(map, key), defaultValue);

        public Vector4 vector4Value(TKey key, Vector4 defaultValue = default) => toVector4(Stored(map, key), defaultValue);

        public Box rectValue(TKey key, Box defaultValue = default) => toRect(Stored(map, key), defaultValue);

        // Hands out the stored map itself, so changes to it show in the owner. A value of another
        // type gives null, even if a default was passed.
        public Dictionary<string, object?>? dictionaryValue(TKey key, Dictionary<string, object?>? defaultValue = null) =>
            toDictionary(Stored(map, key), defaultValue);

        public List<object?>? listValue(TKey key, List<object?>? defaultValue = null) =>
            toList(Stored(map, key), defaultValue);

        /// <summary>A vector that is written as a list of two numbers.</summary>
        public Vector2 vector2ListValue(TKey key, Vector2 defaultValue = default) =>
            map.listValue(key) is { } list ? new Vector2(list.floatValue(0), list.floatValue(1)) : defaultValue;

        public bool containsKey(TKey key) => map?.ContainsKey(key) ?? false;

        public bool isEmpty() => map is not { Count: > 0 };

        /// <summary>Copies entries in, over any with the same keys.</summary>
        public void addEntriesFromDictionary(Dictionary<TKey, TValue>? entries)
        {
            // Both sides being the same map leaves nothing to copy.
            if (map is null || entries is null || map == entries)
            {
                return;
            }

            foreach (var (key, value) in entries)
            {
                map[key] = value;
            }
        }

        /// <summary>Removes the filter's keys, and gives the same map back.</summary>
        public Dictionary<TKey, TValue>? filterBy(Dictionary<TKey, TValue>? filter)
        {
            // The keys are copied to a list before any is removed, so the filter may be the map
            // itself, which is then emptied.
            filter?.getKeysList().ForEach(key => map?.Remove(key));
            return map;
        }
    }

    /// <summary>
    /// Unlike those above, these need a map and throw on null. The collections they return are new,
    /// so the map may be changed while one is walked.
    /// </summary>
    extension<TKey, TValue>(Dictionary<TKey, TValue> map)
        where TKey : notnull
    {
        public TKey[] getKeys() => [.. map.Keys];

        public TValue[] getValues() => [.. map.Values];

        public List<TKey> getKeysList() => [.. map.Keys];

        public List<TValue> getValuesList() => [.. map.Values];

        // A shallow copy: the values are shared. The comparer is passed on, as otherwise a map
        // that ignores case would turn case-sensitive.
        public Dictionary<TKey, TValue> copy() => new(map, map.Comparer);
    }

    extension(Dictionary<string, object?>? map)
    {
        // Returns the value itself and not whether it was found: a stored false and a missing key
        // both give false.
        public bool tryGetBoolValue(string key) => map.boolValue(key);

        // The lower priority lets the untyped overload win where a call fits both. The stored map
        // must be exactly a Dictionary<string, T>; nothing is converted entry by entry.
        [OverloadResolutionPriority(-1)]
        public Dictionary<string, T>? dictionaryValue<T>(string key, Dictionary<string, T>? defaultValue = null) =>
            toDictionary(map.objectValue(key), defaultValue);

        // Ranked below the untyped overload for the same reason, and the stored list must likewise
        // be a List<T> already.
        [OverloadResolutionPriority(-1)]
        public List<T>? listValue<T>(string key, List<T>? defaultValue = null) => toList(map.objectValue(key), defaultValue);

        // Null items become 0 here, as in the float and double lists; in the string lists they
        // stay null.
        public List<int> intListValue(string key) => ListOf(map, key, item => toInt(item));

        public List<float> floatListValue(string key) => ListOf(map, key, item => toFloat(item));

        public List<double> doubleListValue(string key) => ListOf(map, key, item => toDouble(item));

        public List<string?> stringListValue(string key) => ListOf(map, key, item => toString(item));

        public List<List<int>> intListListValue(string key) => ListsOf(map, key, item => toInt(item));

        public List<List<float>> floatListListValue(string key) => ListsOf(map, key, item => toFloat(item));

        public List<List<double>> doubleListListValue(string key) => ListsOf(map, key, item => toDouble(item));

        public List<List<string?>> stringListListValue(string key) => ListsOf(map, key, item => toString(item));

        // The keys are texts that hold whole numbers, so {"1": "5"} gives 1 → 5.
        public Dictionary<int, int> intDictValue(string key) => ByNumber(map, key, item => toInt(item));

        public Dictionary<int, float> intFloatDictValue(string key) => ByNumber(map, key, item => toFloat(item));
    }

    /// <summary>Null for a missing key, where a map of numbers would give 0 for it.</summary>
    private static object? Stored<TKey, TValue>(Dictionary<TKey, TValue>? map, TKey key)
        where TKey : notnull =>
        map is not null && map.TryGetValue(key, out var value) ? value : null;

    /// <summary>
    /// A missing key, or a value that is not a list of objects, gives a new empty list, so callers
    /// need no null check.
    /// </summary>
    private static List<T> ListOf<T>(Dictionary<string, object?>? map, string key, Converter<object?, T> convert) =>
        map.listValue(key)?.ConvertAll(convert) ?? [];

    /// <summary>
    /// The outer list may be missing, but an inner item that is null or not a list throws, because
    /// skipping it would shift the positions of the rest.
    /// </summary>
    private static List<List<T>> ListsOf<T>(Dictionary<string, object?>? map, string key, Converter<object?, T> convert) =>
        ListOf(map, key, inner =>
            (toList(inner) ?? throw new InvalidCastException($"'{key}' is no list of lists.")).ConvertAll(convert));

    private static Dictionary<int, T> ByNumber<T>(Dictionary<string, object?>? map, string key, Converter<object?, T> convert)
    {
        Dictionary<int, T> result = [];
        foreach (var (number, value) in map.dictionaryValue(key) ?? [])
        {
            // Assigning instead of adding lets keys such as "1" and "01" meet on one number, where
            // the later one wins. A key that is no whole number throws.
            result[toInt(number)] = convert(value);
        }

        return result;
    }
}
