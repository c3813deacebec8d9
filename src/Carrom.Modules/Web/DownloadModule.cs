using Carrom.Modules.Events;

namespace Carrom.Modules.Web;

/// <summary>Fetches files, a few at a time, and reports with events. A file replaces the old one only when whole.</summary>
public sealed class DownloadModule
{
    internal const int MostAtOnce = 3;

    /// <summary>The bytes that a download must bring within each time-out, or it is given up: a trickle is no download.</summary>
    internal const int LeastProgress = 8 * 1024;

    private const long DefaultMaxLength = 1L << 30;

    /// <summary>The rate is of this much time past, so that a download that comes in bursts shows a steady one.</summary>
    private const double SpeedSeconds = 3;

    private readonly HttpLink _http;
    private readonly EventModule _events;
    private readonly TimeSpan _timeout;
    private readonly Queue<Transfer> _waiting = new();
    private readonly List<Transfer> _running = [];
    private readonly Queue<(double At, long Bytes)> _arrivals = new();
    private int _lastSerialId;
    private double _busySince;
    private long _recentBytes;

    internal DownloadModule(HttpLink http, EventModule events, TimeSpan timeout) =>
        (_http, _events, _timeout) = (http, events, timeout);

    /// <summary>Bytes a second, of all downloads together, over the last few seconds of the host's clock.</summary>
    public float CurrentSpeed { get; private set; }

    /// <summary>The number of downloads that have yet to end.</summary>
    public int PendingCount => _waiting.Count + _running.Count;

    /// <param name="downloadPath">The file to write, in a place that the caller vouches for. Its folder is created.</param>
    /// <param name="maxLength">A file of more bytes is a failure.</param>
    /// <returns>The serial id that the download's events carry.</returns>
    public int AddDownload(string downloadPath, string downloadUri, object? userData = null, long maxLength = DefaultMaxLength)
    {
        _waiting.Enqueue(new Transfer(new Download(++_lastSerialId, downloadPath, downloadUri, userData), maxLength));
        return _lastSerialId;
    }

    /// <summary>Seconds of the host's clock, which goes on while a frame stalls.</summary>
    private double Now => (double)_http.Time.GetTimestamp() / _http.Time.TimestampFrequency;

    internal void Update()
    {
        while (_running.Count < MostAtOnce && _waiting.TryDequeue(out var next))
        {
            Start(next);
        }

        var now = Now;
        foreach (var transfer in _running)
        {
            ReportProgress(transfer);
        }

        while (_arrivals.TryPeek(out var oldest) && oldest.At <= now - SpeedSeconds)
        {
            _recentBytes -= _arrivals.Dequeue().Bytes;
        }

        // Until the downloads have run that long, the rate is of the time that they have run.
        if (_running.Count == 0 && _arrivals.Count == 0)
        {
            _busySince = now;
        }

        var span = Math.Min(now - _busySince, SpeedSeconds);
        CurrentSpeed = span > 0 ? (float)(_recentBytes / span) : 0;
    }

    private void Start(Transfer transfer)
    {
        _running.Add(transfer);
        _events.Fire(new DownloadStarted(transfer.Download));
        _http.Start(
            _timeout,
            cancellation => FetchAsync(transfer, cancellation),
            length => End(transfer, new DownloadSucceeded(transfer.Download, length)),
            reason => End(transfer, new DownloadFailed(transfer.Download, reason)));
    }

    private void End<T>(Transfer transfer, T outcome)
    {
        _running.Remove(transfer);
        ReportProgress(transfer);
        _events.Fire(outcome);
    }

    private void ReportProgress(Transfer transfer)
    {
        var received = Volatile.Read(ref transfer.Received);
        if (received > transfer.Reported)
        {
            _arrivals.Enqueue((Now, received - transfer.Reported));
            _recentBytes += received - transfer.Reported;
            transfer.Reported = received;
            _events.Fire(new DownloadProgressed(transfer.Download, received, Volatile.Read(ref transfer.Total)));
        }
    }

    private async Task<long> FetchAsync(Transfer transfer, CancellationTokenSource cancellation)
    {
        using var request = HttpLink.CreateMessage(HttpMethod.Get, transfer.Download.Uri);
        var path = Path.GetFullPath(transfer.Download.Path);
        var partial = $"{path}.{transfer.Download.SerialId}.part";
        var progressedTo = 0L;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            await using (var file = File.Create(partial))
            {
                await _http.FetchAsync(request, file, transfer.MaxLength, Progressed, Announced, cancellation.Token);
                file.Flush(flushToDisk: true);
            }

            File.Move(partial, path, overwrite: true);
            return transfer.Received;
        }
        finally
        {
            File.Delete(partial);
        }

        void Announced(long whole) => Volatile.Write(ref transfer.Total, whole);

        // A large file may take any time, as long as enough of it comes within each time-out.
        void Progressed(long length)
        {
            Volatile.Write(ref transfer.Received, length);
            if (length - progressedTo >= LeastProgress)
            {
                progressedTo = length;
                cancellation.CancelAfter(_timeout);
            }
        }
    }

    private sealed class Transfer(Download download, long maxLength)
    {
        /// <summary>Written by the thread that fetches.</summary>
        public long Received;

        /// <summary>The length of the whole file, once the reply has given it; written by the thread that fetches.</summary>
        public long Total;

        public Download Download { get; } = download;

        public long MaxLength { get; } = maxLength;

        public long Reported { get; set; }
    }
}
