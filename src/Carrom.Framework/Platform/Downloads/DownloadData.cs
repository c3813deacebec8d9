namespace Carrom.Framework.Platform.Downloads;

/// <summary>One download of the <see cref="DownloadService"/>, as its callback sees it.</summary>
public sealed class DownloadData
{
    public int Byte { get; set; }

    public int SerialId { get; set; }

    public string? DownloadUri { get; set; }

    public string? DownloadPath { get; set; }

    /// <summary>The length of the whole file, as its reply gives it; 0 until then, and at the end what has come.</summary>
    public long TotalLength { get; set; }

    public long CurrentLength { get; set; }

    public Action<CallBackStatus, DownloadData>? Action { get; set; }
}
