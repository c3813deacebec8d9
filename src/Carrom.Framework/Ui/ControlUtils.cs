namespace Carrom.Framework.Ui;

/// <summary>Two small conveniences for forms.</summary>
public static class ControlUtils
{
    /// <summary>The pieces between the commas, untrimmed, without the empty ones.</summary>
    public static List<string> GetStrList(string data) => [.. data.Split(',', StringSplitOptions.RemoveEmptyEntries)];

    public static void BoolCallback(bool flag, Action trueCallback, Action falseCallback) =>
        (flag ? trueCallback : falseCallback)();
}
