using System.Globalization;

namespace Carrom.Framework.Core.Helpers;

/// <summary>Extremes, money, and large numbers written with unit letters.</summary>
public static class MathUtils
{
    private const double DollarsPerCent = 0.01;
    private const int MostDecimals = 3;

    public static int GetRandNumber(int iMin, int iMax) => QJMath.RandomRange(iMin, iMax);

    public static float Distance(Vector2 p1, Vector2 p2) => QJMath.Distance(p1, p2);

    public static float Distance(IReadOnlyList<Vector2> points) => QJMath.Distance(points);

    public static int GetMaxValue(IReadOnlyList<int> a) => a.Aggregate(a[0], Math.Max);

    public static int GetMinValue(IReadOnlyList<int> a) => a.Aggregate(a[0], Math.Min);

    public static double CentToDollar(long cent) => cent * DollarsPerCent;

    public static string CentToDollarString(long cent) =>
        Math.Round(CentToDollar(cent), 2, MidpointRounding.AwayFromZero).ToString(RunScope.Culture);

    /// <summary>The digits of a number's whole part, with any exponent written out.</summary>
    public static string ScientificNotationByString(string value) =>
        value.Contains('E', StringComparison.OrdinalIgnoreCase) ? WithoutExponent(value) : value.Split('.')[0];

    public static string ScientificNotation(double value) =>
        ScientificNotationByString(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Reads a number in the player's culture, with or without a unit letter; NaN if it is none.</summary>
    public static double ScientificNotation(string value)
    {
        var (number, factor) = LargeUnits.Split(value);
        return double.TryParse(number, RunScope.Culture, out var amount) ? amount * factor : double.NaN;
    }

    /// <summary>Reads a number such as "2.5M", the same in every culture.</summary>
    public static double UnitToDouble(string valueStr)
    {
        var (number, factor) = LargeUnits.Split(valueStr);
        return double.Parse(number, CultureInfo.InvariantCulture) * factor;
    }

    /// <summary>The leading <paramref name="digit"/> groups of three digits, and a unit for the rest: "1,234K".</summary>
    public static string GetFormattedData(string value, int digit = 2, char mark = ',')
    {
        if (value is ['-', .. var magnitude])
        {
            return '-' + GetFormattedData(magnitude, digit, mark);
        }

        var digits = value.Length > LargeUnits.GroupDigits ? ScientificNotationByString(value) : value;
        var groups = digits.Reverse().Chunk(LargeUnits.GroupDigits).Reverse()
            .Select(group => string.Concat(Enumerable.Reverse(group)))
            .ToList();
        return string.Join(mark, groups.Take(digit)) + LargeUnits.Name(groups.Count - digit, 'a');
    }

    public static string GetFormattedData(double value, int digit = 2, char mark = ',') =>
        GetFormattedData(ScientificNotation(value), digit, mark);

    /// <summary>"2K" or "1.5K". A fraction with <paramref name="digit"/> outside 1 to 3 gives the plain number.</summary>
    public static string DoubleToUnit(float value, int digit = 1)
    {
        var thousands = LargeUnits.ThousandsIn(Math.Abs(Shortest(value)));
        var scaled = (float)(Shortest(value) / Math.Pow(1000, thousands));
        var unit = LargeUnits.Name(thousands, 'a');
        return float.IsInteger(scaled) ? scaled.ToString(RunScope.Culture) + unit
            : digit is >= 1 and <= MostDecimals ? scaled.ToString($"F{digit}", RunScope.Culture) + unit
            : value.ToString(RunScope.Culture);
    }

    public static string StringToUnit(string value, int digit = 1) => DoubleToUnit(float.Parse(value, RunScope.Culture), digit);

    /// <summary>The number that a float was written as: 1e12f is a little less than a trillion.</summary>
    private static double Shortest(float value) =>
        double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    private static string WithoutExponent(string value)
    {
        var parts = value.Split('E', 'e');
        var mantissa = parts[0].TrimStart('-').Split('.');
        var length = mantissa[0].Length + int.Parse(parts[1], CultureInfo.InvariantCulture);
        return length <= 0 ? "0" : (value[0] == '-' ? "-" : "") + string.Concat(mantissa).PadRight(length, '0')[..length];
    }
}
