/*
 * Gives loosely typed lists the same typed getters as DictionaryConvert gives maps, but by
 * position and without defaults. The getters fetch the element through objectValue and convert it
 * with ObjectConvert, so a value that cannot become a number throws. addList joins two lists of
 * maps and changes the maps of the first as it goes.
 */
using Carrom.Engine.Scene;
using static Carrom.Framework.Core.Conversions.ObjectConvert;

namespace Carrom.Framework.Core.Conversions;

/// <summary>Reads typed values out of a list by position; a missing list or element gives zero or null.</summary>
public static class ListConvert
{
    extension(List<object?>? list)
    {
        // Comparing with the count of a null list is false, so that case gives null as well. The
        // index must not be negative.
        public object? objectValue(int index) => index < list?.Count ? list[index] : null;

        public int intValue(int index) => toInt(list.objectValue(index));

        public float floatValue(int index) => toFloat(list.objectValue(index));

        public bool boolValue(int index) => toBool(list.objectValue(index));

        public string? stringValue(int index) => toString(list.objectValue(index));

        public Vector2 vector2Value(int index) => toVector2(list.objectValue(index));

        public Vector3 vector3Value(int index) => toVector3(list.objectValue(index));

        public Vector4 vector4Value(int index) => toVector4(list.objectValue(index));

        public Box rectValue(int index) => toRect(list.objectValue(index));

        public Dictionary<string, object?>? dictionaryValue(int index) => toDictionary(list.objectValue(index));

        public Dictionary<string, T>? dictionaryValue<T>(int index) => toDictionary<T>(list.objectValue(index));

        public List<object?>? listValue(int index) => toList(list.objectValue(index));

        public List<T>? listValue<T>(int index) => toList<T>(list.objectValue(index));

        // A shallow copy: the elements are shared.
        public List<object?>? copy() => list?.ToList();

        // Elements are converted before comparing, so "3" matches 3 and a null element matches 0.
        // One that does not convert throws if it is reached before a match.
        public int indexOfInt(int i) => list?.FindIndex(item => toInt(item) == i) ?? -1;

        public bool isEmpty() => list is not { Count: > 0 };

        /// <summary>Merges two lists of maps position by position; this list's maps take in the other's entries.</summary>
        public List<object?>? addList(List<object?>? otherList)
        {
            if (list is not { Count: > 0 } || otherList is not { Count: > 0 } || list == otherList)
            {
                // Hands back one of the two lists itself, not a copy, so the caller may then share
                // it.
                return list.isEmpty() ? otherList : list;
            }

            List<object?> merged = [];
            for (var i = 0; i < Math.Max(list.Count, otherList.Count); i++)
            {
                var (mine, theirs) = (list.dictionaryValue(i), otherList.dictionaryValue(i));
                // Does nothing if either is null. [{a:1}] with [{a:2}, {b:3}] gives [{a:2},
                // {b:3}], and the first list's own map now holds a = 2.
                mine.addEntriesFromDictionary(theirs);
                // A position where neither list has a map is left out, so later maps move up.
                if ((mine ?? theirs) is { } map)
                {
                    merged.Add(map);
                }
            }

            return merged;
        }
    }
}
