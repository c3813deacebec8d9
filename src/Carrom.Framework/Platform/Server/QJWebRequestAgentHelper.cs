using System.Globalization;
using System.Text;
using Carrom.Framework.Core;
using Carrom.Modules.Web;

namespace Carrom.Framework.Platform.Server;

/// <summary>Hands requests to the web module in the form that the game server expects; each gives its serial id.</summary>
public static class QJWebRequestAgentHelper
{
    public const string AcceptEncoding = QJConstant.NetKey.AcceptEncoding;

    private const string FormType = "application/x-www-form-urlencoded";

    private static ReadOnlySpan<byte> Reserved => "@&;:<>=?\"'/\\!#%+$,{}|^[]`"u8;

    /// <summary>A GET, with no header.</summary>
    public static int Request(string webRequestUri, object? userData) =>
        GameEntryBase.WebRequest.Send(new WebCall(webRequestUri) { UserData = userData });

    /// <summary>A form post of a whole text. The user data, which is JSON, may name the encoding for the header.</summary>
    public static int Request(string webRequestUri, byte[] postData, object? userData) =>
        GameEntryBase.WebRequest.Send(new WebCall(webRequestUri)
        {
            Body = Escape(postData),
            ContentType = FormType,
            Headers = Envelopes.Member(userData, AcceptEncoding) is { } encoding ? [(AcceptEncoding, encoding)] : [],
            UserData = userData,
        });

    // The class library's escapes differ from the server's in their set and in their case.
    private static byte[] Escape(byte[] text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var code in text)
        {
            if (code is <= (byte)' ' or > (byte)'~' || Reserved.Contains(code))
            {
                escaped.Append(CultureInfo.InvariantCulture, $"%{code:x2}");
            }
            else
            {
                escaped.Append((char)code);
            }
        }

        return Encoding.ASCII.GetBytes(escaped.ToString());
    }
}
