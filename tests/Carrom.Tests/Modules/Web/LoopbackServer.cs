using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Carrom.Tests.Modules.Web;

/// <summary>A server on this machine that answers every request with the same raw text, or never.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public LoopbackServer(string? reply)
    {
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}/";
        if (reply is not null)
        {
            _ = Task.Run(() => ServeAsync(reply));
        }
    }

    public string Address { get; }

    /// <summary>The last request as it came over the wire.</summary>
    public string Request { get; private set; } = "";

    public static string Reply(string body, int status = 200, int? claimedLength = null) =>
        $"HTTP/1.1 {status} X\r\nContent-Length: {claimedLength ?? body.Length}\r\nConnection: close\r\n\r\n{body}";

    public void Dispose() => _listener.Dispose();

    private static async Task<string> ReadRequestAsync(StreamReader reader)
    {
        var request = new StringBuilder();
        char[] body = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            request.Append(line).Append('\n');
            if (line.Split(": ") is ["Content-Length", var length])
            {
                body = new char[int.Parse(length, CultureInfo.InvariantCulture)];
            }
        }

        if (body.Length > 0)
        {
            await reader.ReadBlockAsync(body);
        }

        return request.Append('\n').Append(body).ToString();
    }

    private async Task ServeAsync(string reply)
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            Request = await ReadRequestAsync(reader);
            await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(reply));
        }
    }
}
