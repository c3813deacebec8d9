using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Carrom.Harness;

/// <summary>An HTTP server on this machine that hides nothing of the wire: its texts are raw, one character to a byte.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>At the end of a reply, or as all of it: the connection then stays open and silent.</summary>
    public const string Silence = "\uFFFF";

    /// <summary>In a reply: what follows is held back, and let out a few bytes at a time by <see cref="Drip"/>.</summary>
    public const string Trickle = "\uFFFE";

    /// <summary>An address at which nobody listens.</summary>
    public const string RefusingAddress = "http://127.0.0.1:1/";

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly TaskCompletionSource _closed = new();
    private readonly CancellationTokenSource _closing = new();
    private readonly SemaphoreSlim _drips = new(0);
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly Func<string, string> _answer;
    private int _silences;

    /// <summary>Answers every request alike, or never.</summary>
    public LoopbackServer(string? reply)
        : this(_ => reply ?? Silence)
    {
    }

    /// <param name="answer">Makes the reply to a request, on a thread of the server's.</param>
    public LoopbackServer(Func<string, string> answer)
    {
        _answer = answer;
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}/";
        _ = Task.Run(AcceptAsync);
    }

    public string Address { get; }

    /// <summary>The requests as they came, but that the lines of their heads end in a bare line feed.</summary>
    public IReadOnlyList<string> Requests => [.. _requests];

    /// <summary>The last of the <see cref="Requests"/>.</summary>
    public string Request => _requests.LastOrDefault("");

    /// <summary>How many requests have been left waiting.</summary>
    public int Silences => Volatile.Read(ref _silences);

    public static string Reply(string body, int status = 200, int? claimedLength = null) =>
        $"HTTP/1.1 {status} X\r\nContent-Length: {claimedLength ?? body.Length}\r\nConnection: close\r\n\r\n{body}";

    public static string Reply(byte[] body) => Reply(Encoding.Latin1.GetString(body));

    public static string PathOf(string request) => Uri.UnescapeDataString(request.Split(' ')[1]);

    /// <summary>Lets so many more bytes of a trickling reply out.</summary>
    public void Drip(int count) => _drips.Release(count);

    public void Dispose()
    {
        _listener.Dispose();
        _closed.TrySetResult();
        _closing.Cancel();
    }

    private static async Task<string?> ReadRequestAsync(StreamReader reader)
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

        return request.Length > 0 ? request.Append('\n').Append(body).ToString() : null;
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            _ = ServeAsync(await _listener.AcceptSocketAsync());
        }
    }

    private async Task ServeAsync(Socket socket)
    {
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        using var reader = new StreamReader(stream, Encoding.Latin1);
        if (await ReadRequestAsync(reader) is not { } request)
        {
            return;
        }

        _requests.Enqueue(request);
        var reply = _answer(request);
        var (told, held) = reply.Split(Trickle) is [var head, var rest] ? (head, rest) : (reply, "");
        await stream.WriteAsync(Encoding.Latin1.GetBytes(told.TrimEnd(Silence[0])));
        foreach (var part in Encoding.Latin1.GetBytes(held))
        {
            await _drips.WaitAsync(_closing.Token);
            await stream.WriteAsync(new[] { part });
        }

        if (reply.EndsWith(Silence[0]))
        {
            Interlocked.Increment(ref _silences);
            await _closed.Task;
        }
    }
}
