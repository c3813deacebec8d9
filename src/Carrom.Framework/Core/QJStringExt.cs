using System.Diagnostics.CodeAnalysis;

namespace Carrom.Framework.Core;

/// <summary>Small operations on one text.</summary>
public static class QJStringExt
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? target) => string.IsNullOrEmpty(target);

    /// <summary>Turns written-out line breaks into real ones.</summary>
    public static string ToWrap(this string target) => target.Replace(@"\n", "\n", StringComparison.Ordinal);

    /// <summary>Turns written-out ideographic spaces into real ones.</summary>
    public static string ToBlank(this string target) => target.Replace(@"\u3000", "\u3000", StringComparison.Ordinal);

    public static string RemoveWhitespace(this string target) =>
        string.Concat(target.Where(letter => !char.IsWhiteSpace(letter)));

    public static int[] AllIndexOf(this string target, char value) =>
        [.. Enumerable.Range(0, target.Length).Where(index => target[index] == value)];

    public static T[] ToArray<T>(this string target, char separator = '|') =>
        Array.ConvertAll(target.Split(separator), QJString.Parse<T>);

    /// <summary>Each piece with its position, counted from 1.</summary>
    public static Dictionary<T, int> ToDictionary<T>(this string target, char separator = '|')
        where T : notnull =>
        target.ToArray<T>(separator).Index().ToDictionary(piece => piece.Item, piece => piece.Index + 1);
}
