using System.Net.Http.Headers;
using Carrom.Modules.Events;

namespace Carrom.Modules.Web;

/// <summary>Sends HTTP requests without holding up a frame, and answers each with one event.</summary>
public sealed class WebRequestModule
{
    private readonly HttpLink _http;
    private readonly EventModule _events;
    private int _lastSerialId;

    internal WebRequestModule(HttpLink http, EventModule events, TimeSpan timeout) =>
        (_http, _events, Timeout) = (http, events, timeout);

    /// <summary>How long a request may take from its start to the end of its reply.</summary>
    public TimeSpan Timeout { get; }

    /// <summary>The number of requests that have yet to be answered.</summary>
    public int PendingCount { get; private set; }

    /// <returns>The serial id that the answering event carries.</returns>
    public int Send(WebCall call)
    {
        var serialId = ++_lastSerialId;
        PendingCount++;
        _http.Start(
            Timeout,
            cancellation => ExchangeAsync(call, cancellation.Token),
            reply => Answer(new WebRequestSucceeded(serialId, call.Uri, reply, call.UserData)),
            reason => Answer(new WebRequestFailed(serialId, call.Uri, reason, call.UserData)));
        return serialId;
    }

    private void Answer<T>(T outcome)
    {
        PendingCount--;
        _events.Fire(outcome);
    }

    private async Task<byte[]> ExchangeAsync(WebCall call, CancellationToken token)
    {
        using var request = HttpLink.CreateMessage(call.Body is null ? HttpMethod.Get : HttpMethod.Post, call.Uri);
        if (call.Body is { } body)
        {
            request.Content = new ByteArrayContent(body);
            request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(call.ContentType);
        }

        foreach (var (name, value) in call.Headers)
        {
            request.Headers.Add(name, value);
        }

        using var reply = new MemoryStream();
        await _http.FetchAsync(request, reply, call.MaxReplyLength, progressed: null, announced: null, token);
        return reply.ToArray();
    }
}
