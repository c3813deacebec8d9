namespace Carrom.Modules.Web;

/// <summary>One file to fetch, as it was asked for.</summary>
public sealed record Download(int SerialId, string Path, string Uri, object? UserData);
