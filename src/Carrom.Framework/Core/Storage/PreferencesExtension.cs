/*
 * Joins each array into one text under its key in the preference store, and splits it again on
 * reading. Separators inside items are not escaped, so an item must not contain the separator, and
 * a key must be read with the one it was written with. Defaults, and their size, count only where
 * the store gives null for the key; a stored array comes back at its own length.
 */
using System.Globalization;

namespace Carrom.Framework.Core.Storage;

/// <summary>Keeps arrays in the preferences, each as one separated text.</summary>
public static class PreferencesExtension
{
    private const char IntSeparator = '|';
    private const char LineSeparator = '\n';

    /// <returns>False for an empty array, which is stored as the empty text.</returns>
    public static bool SetIntArray(string key, params int[] intArray)
    {
        // The invariant culture keeps the text readable under other regional settings: 3, -1, 20
        // becomes "3|-1|20".
        var items = intArray.Select(item => item.ToString(CultureInfo.InvariantCulture));
        Preferences.Store.Set(key, string.Join(IntSeparator, items));
        return intArray.Length > 0;
    }

    /// <summary>A part that is not a number reads as 0, with a warning.</summary>
    public static int[] GetIntArray(string key) => Array.ConvertAll(GetStringArray(key, IntSeparator), item =>
    {
        if (int.TryParse(item, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        // A number too large for an int ends here too. The zero keeps later items at their index:
        // "1|x|3" gives 1, 0, 3.
        GameEntryBase.World.Log.Warning($"Preference '{key}' holds '{item}', which is not a number.");
        return 0;
    });

    public static int[] GetIntArray(string key, int defaultValue, int defaultSize) =>
        Has(key) ? GetIntArray(key) : [.. Enumerable.Repeat(defaultValue, defaultSize)];

    /// <summary>
    /// The range copies, so changing the result leaves the defaults alone; a size beyond their
    /// length throws.
    /// </summary>
    public static int[] GetIntArrayDefaultInts(string key, int[] defaultValue, int defaultSize) =>
        Has(key) ? GetIntArray(key) : defaultValue[..defaultSize];

    /// <returns>False for an empty array, which leaves the preferences as they are.</returns>
    public static bool SetStringArray(string key, char separator, params string[] stringArray)
    {
        if (stringArray.Length > 0)
        {
            Preferences.Store.Set(key, string.Join(separator, stringArray));
        }

        return stringArray.Length > 0;
    }

    public static bool SetStringArray(string key, params string[] stringArray) => SetStringArray(key, LineSeparator, stringArray);

    /// <summary>
    /// Splitting an empty text would give one empty item, hence the length check.
    /// </summary>
    public static string[] GetStringArray(string key, char separator = LineSeparator) =>
        Preferences.Store.Get(key) is { Length: > 0 } text ? text.Split(separator) : [];

    public static string[] GetStringArray(string key, char separator, string defaultValue, int defaultSize) =>
        Has(key) ? GetStringArray(key, separator) : [.. Enumerable.Repeat(defaultValue, defaultSize)];

    public static string[] GetStringArray(string key, string defaultValue, int defaultSize) =>
        GetStringArray(key, LineSeparator, defaultValue, defaultSize);

    private static bool Has(string key) => Preferences.Store.Get(key) is not null;
}
