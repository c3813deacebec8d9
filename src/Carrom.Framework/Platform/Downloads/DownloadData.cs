namespace Carrom.Framework.Platform.Downloads;

/// <summary>One download of the <see cref="DownloadService"/>, as its callback sees it.</summary>
public sealed class DownloadData
{
    public int Byte { get; set; }

    public int SerialId { get; set; }

    public string? DownloadUri { get; set; }

    public string? DownloadPath { get; set; }

    /// <summary>The bytes that were there at its start: none, since a download never resumes.</summary>
    public long TotalLength { get; set; }

    public long CurrentLength { get; set; }

    public Action<CallBackStatus, DownloadData>? Action { get; set; }
}
