namespace Carrom.Framework.Platform.Server;

/// <summary>Percent-encodes a text as one component of an address, and back.</summary>
public static class WebUtility
{
    public static string EscapeString(string stringToEscape) => Uri.EscapeDataString(stringToEscape);

    public static string UnescapeString(string stringToUnescape) => Uri.UnescapeDataString(stringToUnescape);
}
