namespace Carrom.Framework.Core.Helpers;

/// <summary>Marks a text up with a colour.</summary>
public static class WrapColorUtility
{
    /// <summary>The colour is hexadecimal digits without "#".</summary>
    public static string WrapColor(string str, string color) => $"<color=#{color}>{str}</color>";
}
