namespace Carrom.Modules.Web;

/// <summary>A web request has been answered.</summary>
public sealed record WebRequestSucceeded(int SerialId, string Uri, byte[] Response, object? UserData);

/// <summary>A web request met a network error or an error status, took too long, or got too long a reply.</summary>
public sealed record WebRequestFailed(int SerialId, string Uri, string ErrorMessage, object? UserData);

/// <summary>A download has begun, from its first byte.</summary>
public sealed record DownloadStarted(Download Download);

/// <summary>More of a download has arrived; this comes once a frame at most.</summary>
/// <param name="TotalLength">The length of the whole file as its reply gives it, or 0 if the reply does not say.</param>
public sealed record DownloadProgressed(Download Download, long CurrentLength, long TotalLength);

/// <summary>A download is whole and in its place.</summary>
public sealed record DownloadSucceeded(Download Download, long CurrentLength);

/// <summary>A download has failed, and whatever was at its path is still there.</summary>
public sealed record DownloadFailed(Download Download, string ErrorMessage);
