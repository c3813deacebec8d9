using System.Globalization;

namespace Carrom.Lab;

/// <summary>Prints what a verb has measured, one "name value" pair a line, the same in every culture.</summary>
internal static class Figures
{
    public static void Print(string name, string value) => Console.WriteLine($"{name} {value}");

    public static void Print(string name, long value) => Print(name, value.ToString(CultureInfo.InvariantCulture));

    public static void Print(string name, double value) => Print(name, value.ToString("0.######", CultureInfo.InvariantCulture));
}
