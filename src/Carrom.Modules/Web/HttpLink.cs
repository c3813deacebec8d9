using Carrom.Engine.Loop;

namespace Carrom.Modules.Web;

/// <summary>The one HTTP client of a run, made on first use, and the way from its threads back to the main one.</summary>
internal sealed class HttpLink(BackgroundWork work, TimeProvider time) : IDisposable
{
    private readonly Lazy<HttpClient> _client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });
    private readonly CancellationTokenSource _closing = new();

    /// <summary>The host's clock, which times the exchanges out.</summary>
    public TimeProvider Time => time;

    /// <summary>Runs an exchange off the main thread. Unless the run ends first, exactly one callback follows on it.</summary>
    /// <param name="timeout">Counts from now, on the host's clock.</param>
    /// <param name="exchange">Gets the source of its cancellation, on which it may put the time-out off.</param>
    public void Start<T>(
        TimeSpan timeout, Func<CancellationTokenSource, Task<T>> exchange, Action<T> succeeded, Action<string> failed)
    {
        var cancellation = new CancellationTokenSource(timeout, time);
        var closing = _closing.Token.Register(cancellation.Cancel);
        work.Exchange(
            RunAsync,
            succeeded,
            fault => failed(fault is OperationCanceledException ? "The server did not answer in time." : fault.Message));

        async Task<T> RunAsync()
        {
            using (cancellation)
            await using (closing)
            {
                return await exchange(cancellation);
            }
        }
    }

    public static HttpRequestMessage CreateMessage(HttpMethod method, string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? new HttpRequestMessage(method, uri)
            : throw new HttpRequestException($"'{address}' is not an http or https address.");

    /// <summary>Sends a request and copies the body of a successful reply, which may be no longer than a limit.</summary>
    /// <param name="progressed">Hears the number of bytes so far, whenever more have come.</param>
    /// <param name="announced">Hears the length of the whole file, if the head of the reply gives it, before the body.</param>
    public async Task FetchAsync(
        HttpRequestMessage request,
        Stream destination,
        long maxLength,
        Action<long>? progressed,
        Action<long>? announced,
        CancellationToken token)
    {
        const int ChunkLength = 64 * 1024;

        using var reply = await _client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
        var head = reply.EnsureSuccessStatusCode().Content.Headers;

        // A part of a file tells the length of the whole in its range.
        if ((head.ContentRange?.Length ?? head.ContentLength) is { } whole)
        {
            announced?.Invoke(whole);
        }

        await using var body = await reply.Content.ReadAsStreamAsync(token);
        var chunk = new byte[ChunkLength];
        var length = 0L;
        while (await body.ReadAsync(chunk, token) is > 0 and var count)
        {
            length += count;
            if (length > maxLength)
            {
                throw new HttpRequestException($"The reply is longer than {maxLength} bytes.");
            }

            await destination.WriteAsync(chunk.AsMemory(0, count), token);
            progressed?.Invoke(length);
        }
    }

    public void Dispose()
    {
        _closing.Cancel();
        _closing.Dispose();
        if (_client.IsValueCreated)
        {
            _client.Value.Dispose();
        }
    }
}
