namespace Carrom.Framework.Core.Helpers;

/// <summary>The letters that stand for the powers of a thousand.</summary>
internal static class LargeUnits
{
    public const int GroupDigits = 3;

    private const string Letters = "KMBTPEZYS";
    private const int Alphabet = 26;

    /// <summary>Nothing for no thousands, "K" for one and so on; after "S" come pairs of letters, from "aa" or "AA".</summary>
    public static string Name(int thousands, char firstPairLetter) => (thousands - Letters.Length - 1) switch
    {
        >= 0 and var pair => $"{(char)(firstPairLetter + (pair / Alphabet))}{(char)(firstPairLetter + (pair % Alphabet))}",
        _ => thousands > 0 ? $"{Letters[thousands - 1]}" : "",
    };

    /// <summary>How many times a thousand goes into a number as a factor.</summary>
    public static int ThousandsIn(double value) =>
        value >= 1000 && double.IsFinite(value) ? (int)Math.Log10(value) / GroupDigits : 0;

    /// <summary>Takes "2.5M" apart. A text without a unit has the factor 1.</summary>
    public static (string Number, double Factor) Split(string text) =>
        text is [.. var number, var last] && Letters.IndexOf(last) is >= 0 and var index
            ? (number, Math.Pow(1000, index + 1))
            : (text, 1);
}
