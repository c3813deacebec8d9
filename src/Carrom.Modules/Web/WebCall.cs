namespace Carrom.Modules.Web;

/// <summary>One HTTP request: a POST if it has a body, otherwise a GET.</summary>
public sealed record WebCall(string Uri)
{
    /// <summary>Sent just as it is.</summary>
    public byte[]? Body { get; init; }

    public string ContentType { get; init; } = "application/octet-stream";

    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    /// <summary>A reply of more bytes is a failure.</summary>
    public int MaxReplyLength { get; init; } = 8 * 1024 * 1024;

    /// <summary>Comes back with the event that answers the request.</summary>
    public object? UserData { get; init; }
}
