using Carrom.Modules.Events;

namespace Carrom.Modules.Web;

/// <summary>Fetches files, a few at a time, and reports with events. A file replaces the old one only when whole.</summary>
public sealed class DownloadModule
{
    internal const int MostAtOnce = 3;

    private const long DefaultMaxLength = 1L << 30;
    private const float SecondsPerSpeedSample = 0.5f;

    private readonly HttpLink _http;
    private readonly EventModule _events;
    private readonly TimeSpan _timeout;
    private readonly Queue<Transfer> _waiting = new();
    private readonly List<Transfer> _running = [];
    private int _lastSerialId;
    private long _sampleBytes;
    private float _sampleSeconds;

    internal DownloadModule(HttpLink http, EventModule events, TimeSpan timeout) =>
        (_http, _events, _timeout) = (http, events, timeout);

    /// <summary>Bytes a second, of all downloads together.</summary>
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

    internal void Update(float realElapsed)
    {
        while (_running.Count < MostAtOnce && _waiting.TryDequeue(out var next))
        {
            Start(next);
        }

        foreach (var transfer in _running)
        {
            ReportProgress(transfer);
        }

        _sampleSeconds += realElapsed;
        if (_sampleSeconds >= SecondsPerSpeedSample)
        {
            CurrentSpeed = _sampleBytes / _sampleSeconds;
            (_sampleBytes, _sampleSeconds) = (0, 0);
        }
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
            _sampleBytes += received - transfer.Reported;
            transfer.Reported = received;
            _events.Fire(new DownloadProgressed(transfer.Download, received, Volatile.Read(ref transfer.Total)));
        }
    }

    private async Task<long> FetchAsync(Transfer transfer, CancellationTokenSource cancellation)
    {
        using var request = HttpLink.CreateMessage(HttpMethod.Get, transfer.Download.Uri);
        var path = Path.GetFullPath(transfer.Download.Path);
        var partial = $"{path}.{transfer.Download.SerialId}.part";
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

        // A large file may take any time, as long as it keeps coming.
        void Progressed(long length)
        {
            Volatile.Write(ref transfer.Received, length);
            cancellation.CancelAfter(_timeout);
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
