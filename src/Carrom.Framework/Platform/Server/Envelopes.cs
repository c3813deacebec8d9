/*
 * Builds the protocol's JSON by joining strings, and reads members back from user data. NetService
 * posts what Request gives, packed, and sends UserData's small object beside it; that object
 * returns with the result. FailureReply and PageReply take command and index from it and write a
 * text that CommandService can match like a reply of the server.
 */
using System.Globalization;
using System.Text.Json;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;
using static Carrom.Framework.Core.QJConstant;

namespace Carrom.Framework.Platform.Server;

/// <summary>The JSON texts of the server's protocol, which are fixed down to their blanks.</summary>
internal static class Envelopes
{
    private const string Encoding = "libDaxloZip";
    private const string ThirdPartyKey = nameof(NetData.ThirdPartyUrl);

    /// <summary>
    /// The data text goes in unquoted, so it has to be valid JSON already.
    /// </summary>
    public static string Request(NetData request, string dataText)
    {
        var config = GameEntryBase.QJConfig;
        string[] members =
        [
            Address(request.Command, request.Index),
            Text(NetKey.ChannelIdKey, request.ChannelId),
            Bare(NetKey.NetData, dataText),
            Text(NetKey.DeviceIdKey, config.DeviceUniqueIdentifier),
            Text(NetKey.PlayerIdKey, NetData.PlayerId),
            Text("mAreaId", NetData.AreaId),
            Text(NetKey.VersionKey, config.VersionName),
            Bare("mGameId", request.GameId != 0 ? request.GameId : config.GameId),
        ];
        return $"{{{string.Join(',', members)}}}";
    }

    /// <summary>What travels with a request through the web module, and says whose result it is.</summary>
    public static string UserData(NetData request) =>
        $"{{{Address(request.Command, request.Index)},{Text(NetKey.AcceptEncoding, Encoding)}, "
        + $"{Text(ThirdPartyKey, request.ThirdPartyUrl)}}}";

    /// <summary>
    /// The flag was written as the text True, hence a comparison of texts; a missing member or no
    /// user data gives false.
    /// </summary>
    public static bool IsThirdParty(object? userData) => Member(userData, ThirdPartyKey) == bool.TrueString;

    /// <summary>A member of a request's user data, if it has both.</summary>
    public static string? Member(object? userData, string key)
    {
        if (userData is null)
        {
            return null;
        }

        using var document = JsonDocument.Parse($"{userData}");
        // Made a string here because the element is unusable once the document is disposed.
        return document.RootElement.TryGetProperty(key, out var value) ? value.ToString() : null;
    }

    public static string FailureReply(object? userData) => Reply(userData, Bare(NetKey.Error, NetData.NoAnswer));

    /// <summary>Stands for whatever a web page has answered.</summary>
    public static string PageReply(object? userData) => Reply(userData, Text("mValue", ""));

    /// <summary>The server may leave out the outer object.</summary>
    public static string Wrapped(string reply) =>
        reply.Contains(NetKey.ResponseMsg, StringComparison.Ordinal) ? reply : $"{{{Bare(NetKey.ResponseMsg, reply)}}}";

    /// <summary>
    /// For command X, index 7 and a failure, the message holds X, "7" and a data object with the
    /// error -404. PageReply's data has no error member, so CommandService reads code 0, a success.
    /// </summary>
    private static string Reply(object? userData, string dataMember)
    {
        var address = Address(Member(userData, NetKey.ActionName), Member(userData, NetKey.TimeName));
        var message = $"{{{address},{Bare(NetKey.NetData, $"{{{dataMember}}}")} }}";
        return $"{{{Bare(NetKey.ResponseMsg, message)} }}";
    }

    private static string Address(string? command, object? index) =>
        $"{Text(NetKey.ActionName, command)},{Text(NetKey.TimeName, index)}";

    /// <summary>
    /// Writes numbers and flags as quoted texts too, so index 7 becomes "7"; null becomes an empty
    /// text.
    /// </summary>
    private static string Text(string key, object? value) =>
        Bare(key, JsonFormat.Fields.Write(Convert.ToString(value, CultureInfo.InvariantCulture)));

    private static string Bare(string key, object value) => string.Create(CultureInfo.InvariantCulture, $"\"{key}\":{value}");
}
