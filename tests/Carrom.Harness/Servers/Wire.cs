/*
 * Plays the server's end of the exchange: requests carry gzipped, Base64-coded JSON in a form
 * field, and replies carry the same packing without the field. Answer unpacks the request through
 * EnvelopeOf and BodyOf, builds the matching JSON, and passes it to Reply. No state is kept
 * between calls.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Carrom.Harness.Servers;

/// <summary>The game server's side of the protocol, which shares no code with the game's.</summary>
public static class Wire
{
    private const string Field = "requestMsg=";

    public static string BodyOf(string request) => request.Split("\n\n", 2)[1];

    public static string EnvelopeOf(string request)
    {
        var text = Uri.UnescapeDataString(BodyOf(request));
        var packed = text.StartsWith(Field, StringComparison.Ordinal) ? text[Field.Length..] : throw new FormatException(text);
        using var zip = new GZipStream(new MemoryStream(Convert.FromBase64String(packed)), CompressionMode.Decompress);
        return new StreamReader(zip).ReadToEnd();
    }

    /// <summary>The HTTP reply that gives a request its "mData".</summary>
    public static string Answer(string request, string data)
    {
        var asked = JsonNode.Parse(EnvelopeOf(request))!;
        // Both values stay raw JSON, so a string keeps its quotes when it is echoed; the data goes
        // in unescaped too and must itself be valid JSON.
        var (command, index) = (asked["mCommand"]!.ToJsonString(), asked["mTimestamp"]!.ToJsonString());
        return Reply($$$"""{"responseMsg":{"mCommand":{{{command}}},"mTimestamp":{{{index}}},"mData":{{{data}}}}}""");
    }

    public static string Reply(string json) => LoopbackServer.Reply(Convert.ToBase64String(GZip(Encoding.UTF8.GetBytes(json))));

    public static byte[] GZip(byte[] bytes)
    {
        using var packed = new MemoryStream();
        // The inner block closes the gzip stream before the bytes are taken, since its last block
        // and trailer are written only then.
        using (var zip = new GZipStream(packed, CompressionLevel.Fastest))
        {
            zip.Write(bytes);
        }

        return packed.ToArray();
    }
}
