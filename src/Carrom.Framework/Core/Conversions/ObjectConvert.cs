/*
 * Converts untyped values, as found in parsed data, to the type a caller wants, and is the base on
 * which DictionaryConvert and ListConvert stand. Numbers, truth values and texts go through
 * Convert with the culture of RunScope, while vectors, maps and lists must already be of the right
 * type. It also merges nested data in place through replaceValue, and finds and calls methods and
 * properties by name through reflection.
 */
using System.Reflection;
using Carrom.Engine.Scene;

namespace Carrom.Framework.Core.Conversions;

/// <summary>Reads typed values out of loosely typed data. Null gives the default; what does not convert throws.</summary>
public static class ObjectConvert
{
    /// <summary>
    /// Reflection finds nothing unless Instance or Static is added, which the callers do.
    /// </summary>
    private const BindingFlags AnyAccess = BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// FlattenHierarchy is what brings in public static members of base classes.
    /// </summary>
    private const BindingFlags InheritedStatic = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// Fractions round to the nearest, halves to the even number: 2.5 gives 2 and 3.5 gives 4. The
    /// text "2.5" throws, as does a number beyond the range of int.
    /// </summary>
    public static int toInt(object? obj, int defaultValue = 0) => Convert.ToInt32(obj ?? defaultValue, RunScope.Culture);

    public static long toLong(object? obj, long defaultValue = 0) => Convert.ToInt64(obj ?? defaultValue, RunScope.Culture);

    /// <summary>
    /// Goes through double, so a number too large for a float becomes infinity instead of throwing.
    /// </summary>
    public static float toFloat(object? obj, float defaultValue = 0) => (float)toDouble(obj, defaultValue);

    public static double toDouble(object? obj, double defaultValue = 0) =>
        Convert.ToDouble(obj ?? defaultValue, RunScope.Culture);

    /// <summary>
    /// Any number but 0 is true, while a text must be "true" or "false" in any case; "1" throws.
    /// </summary>
    public static bool toBool(object? obj, bool defaultValue = false) => Convert.ToBoolean(obj ?? defaultValue, RunScope.Culture);

    public static string? toString(object? obj, string? defaultValue = null) =>
        obj is null ? defaultValue : Convert.ToString(obj, RunScope.Culture);

    /// <summary>A value of another type gives null, not the default.</summary>
    public static Dictionary<string, T>? toDictionary<T>(object? obj, Dictionary<string, T>? defaultValue = null) =>
        (obj ?? defaultValue) as Dictionary<string, T>;

    public static Dictionary<string, object?>? toDictionary(object? obj, Dictionary<string, object?>? defaultValue = null) =>
        toDictionary<object?>(obj, defaultValue);

    /// <summary>A value of another type gives null, not the default.</summary>
    public static List<T>? toList<T>(object? obj, List<T>? defaultValue = null) => (obj ?? defaultValue) as List<T>;

    public static List<object?>? toList(object? obj, List<object?>? defaultValue = null) => toList<object?>(obj, defaultValue);

    /// <summary>A single value gives a list of one.</summary>
    public static List<object?>? toObjectList(object? obj, List<object?>? defaultValue = null) =>
        obj is null ? defaultValue : toList(obj) ?? [obj];

    /// <summary>
    /// The cast unboxes, so null gives the default but another type, even another vector, throws.
    /// </summary>
    public static Vector2 toVector2(object? obj, Vector2 defaultValue = default) => (Vector2?)obj ?? defaultValue;

    public static Vector3 toVector3(object? obj, Vector3 defaultValue = default) => (Vector3?)obj ?? defaultValue;

    public static Vector4 toVector4(object? obj, Vector4 defaultValue = default) => (Vector4?)obj ?? defaultValue;

    public static Box toRect(object? obj, Box defaultValue = default) => (Box?)obj ?? defaultValue;

    /// <summary>
    /// Asks the object's own Equals too, so a type can report itself as null.
    /// </summary>
    public static bool isNull(object? o) => o?.Equals(null) ?? true;

    /// <summary>Merges the second into the first: maps by key and lists by position, at every depth.</summary>
    public static void replaceValue<T>(ref T a, T b) => a = (T)Merged(a, b)!;

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>An instance method of any access: by name alone if simple, else one without parameters.</summary>
    public static MethodInfo? getMethodInfo(object obj, string? methodString, bool simple = false) =>
        getMethodInfo(obj, methodString, ts: null, simple);

    /// <summary>
    /// By name alone, an overloaded method throws as ambiguous. Otherwise the parameter types must
    /// match exactly, and null types mean no parameters.
    /// </summary>
    public static MethodInfo? getMethodInfo(object obj, string? methodString, Type[]? ts, bool simple) =>
        methodString is null ? null
        : simple ? obj.GetType().GetMethod(methodString, AnyAccess | BindingFlags.Instance)
        : obj.GetType().GetMethod(methodString, AnyAccess | BindingFlags.Instance | BindingFlags.ExactBinding, ts ?? []);

    /// <summary>
    /// Takes the arguments' run-time types, so a string argument does not find a method that takes
    /// object.
    /// </summary>
    public static MethodInfo? getMethodInfo(object obj, string? methodString, object[]? os) =>
        getMethodInfo(obj, methodString, Type.GetTypeArray(os ?? []), simple: false);

    /// <summary>Does nothing if there is no method of that name for such arguments.</summary>
    public static void invokeMethod(object obj, string methodString, params object[]? ps) =>
        getMethodInfo(obj, methodString, ps)?.Invoke(obj, ps);

    /// <summary>
    /// The method must take no parameters, as none are passed. A result that is not a T gives null.
    /// </summary>
    public static T? invokeStaticMethod<T>(Type? type, string? methodString)
        where T : class =>
        methodString is null ? null : type?.GetMethod(methodString, AnyAccess | BindingFlags.Static)?.Invoke(null, null) as T;

    public static T? getStaticProperty<T>(Type? type, string? propertyName)
        where T : class =>
        propertyName is null
            ? null
            : type?.GetProperty(propertyName, InheritedStatic)?.GetValue(null) as T;

    /// <summary>A method without parameters, bound to its object; null if there is none that fits.</summary>
    public static T? getDelegate<T>(object obj, string methodString)
        where T : Delegate =>
        getMethodInfo(obj, methodString) is { } method
            ? (T?)Delegate.CreateDelegate(typeof(T), obj, method, throwOnBindFailure: false)
            : null;

    /// <summary>
    /// The target's type decides: a map or list is changed in place and kept even if the source is
    /// of another type, and anything else is replaced by the source, null included. {a:1, b:{c:1}}
    /// with {b:{d:2}} gives {a:1, b:{c:1, d:2}}.
    /// </summary>
    private static object? Merged(object? into, object? from)
    {
        switch (into)
        {
            case Dictionary<string, object?> map:
                foreach (var (key, value) in toDictionary(from) ?? [])
                {
                    // A key new to the map has null as its target, so it takes the source's value
                    // itself, which both then share.
                    map[key] = Merged(map.GetValueOrDefault(key), value);
                }

                return map;
            case List<object?> list:
                MergeByPosition(list, toList(from) ?? []);
                return list;
            default:
                return from;
        }
    }

    private static void MergeByPosition(List<object?> into, List<object?> from)
    {
        for (var i = 0; i < from.Count; i++)
        {
            // A null in the source keeps the target's item: [1, 2] with [null, 5, 6] gives [1, 5,
            // 6].
            if (from[i] is { } item && i < into.Count)
            {
                into[i] = Merged(into[i], item);
            }
            else if (from[i] is not null)
            {
                // Reached past the end of the target. Nulls there are dropped, so later items
                // close up: [1] with [9, null, 7] gives [9, 7].
                into.Add(from[i]);
            }
        }
    }
}
