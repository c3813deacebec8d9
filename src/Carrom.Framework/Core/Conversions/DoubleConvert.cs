using Carrom.Framework.Core.Helpers;

namespace Carrom.Framework.Core.Conversions;

/// <summary>Shortens large amounts: "12K", "1M", and beyond "S" pairs of letters from "AA".</summary>
public static class DoubleConvert
{
    /// <param name="value">The amount; a negative one is never shortened.</param>
    /// <param name="curLength">A plain text of fewer characters is left as it is.</param>
    /// <param name="isFloor">Rounds down rather than to the nearest.</param>
    /// <param name="cutLength">How many more digits to keep, in whole groups of three.</param>
    /// <param name="isN0">Whether the plain text is a whole number with group separators.</param>
    public static string ToFormat(this double value, int curLength = 4, bool isFloor = false, int cutLength = 0, bool isN0 = true)
    {
        var text = value.ToString(isN0 ? "N0" : "G", RunScope.Culture);
        var thousands = ((LargeUnits.ThousandsIn(value) * LargeUnits.GroupDigits) - cutLength) / LargeUnits.GroupDigits;
        if (text.Length < curLength || thousands <= 0)
        {
            return text;
        }

        var shown = value / Math.Pow(1000, thousands);
        return QJString.Format("{0:N0}{1}", isFloor ? Math.Floor(shown) : shown, LargeUnits.Name(thousands, 'A'));
    }

    public static string ToMString(this double value) => value.ToFormat();
}
