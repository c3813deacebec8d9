using System.Diagnostics;

namespace Carrom.Engine.Drawing;

/// <summary>
/// Shares the rows of a large fill among a few threads kept for it, the calling thread among them, and returns once all
/// are done. At twice the pixels a fill is held up by the pixels alone, which one core cannot go through fast enough.
/// </summary>
/// <remarks>
/// Each row is made exactly as one thread alone would make it, so the pixels do not depend on how many share the work.
/// The threads wait a moment after a fill for the next, which in a frame comes soon, and then sleep. A fill that another
/// thread asks for while one runs is done by that thread alone. The threads live as long as the process, and every
/// painter with as many shares them. A piece that fails on one of them is made again by the calling thread once the
/// rest are done, and the fault goes to the painter's <see cref="AsideWork"/>, to be logged once.
/// </remarks>
internal sealed unsafe class RowBands
{
    /// <summary>Below so many pixels the other threads' waking would cost about what they spare.</summary>
    public const long LeastPixels = 1 << 16;

    /// <summary>Below so many bytes one thread copies about as fast as several.</summary>
    private const long LeastCopied = 4L << 20;

    /// <summary>The most threads that take part, the caller's included: beyond them memory, not work, holds a fill up.</summary>
    private const int MostThreads = 4;

    /// <summary>Each thread's share comes in so many pieces, so that one that starts late or runs slow is made up for.</summary>
    private const int PiecesEach = 4;

    /// <summary>How long a thread waits awake for the next fill: about the gap between two large pictures of a frame.</summary>
    private static readonly long AwakeTicks = Stopwatch.Frequency / 10_000;

    private static readonly Dictionary<int, Crew> Made = [];

    private readonly Crew _crew;
    private readonly AsideWork _aside;

    private RowBands(Crew crew, AsideWork aside) => (_crew, _aside) = (crew, aside);

    /// <summary>How many threads share a fill when nothing says otherwise: one a core, up to the most that help.</summary>
    public static int DefaultThreads => Math.Min(Environment.ProcessorCount, MostThreads);

    /// <summary>The bands for so many threads in all, whose threads are made once; none for one thread.</summary>
    /// <param name="aside">Where the faults of the threads go, for the painter that draws with these bands.</param>
    public static RowBands? For(int threads, AsideWork aside)
    {
        if (threads <= 1)
        {
            return null;
        }

        lock (Made)
        {
            if (!Made.TryGetValue(threads, out var crew))
            {
                Made[threads] = crew = new Crew(threads - 1);
            }

            return new RowBands(crew, aside);
        }
    }

    /// <summary>Does some work for every row from one to another, in pieces, here and on the threads of its own.</summary>
    /// <param name="work">Does the rows from the first given up to the second, with the job.</param>
    /// <param name="job">What the work needs, which must stay put until this returns.</param>
    /// <param name="pixels">How many pixels the rows hold in all, by which a small fill is done here alone.</param>
    public void Run(delegate*<void*, int, int, void> work, void* job, int from, int to, long pixels)
    {
        if (_crew.Run(work, job, from, to, pixels, out var isShared) is { } fault)
        {
            _aside.Note(fault);
        }

        SharedFills += isShared ? 1 : 0;
    }

    /// <summary>How many fills the threads have shared for this painter.</summary>
    public long SharedFills { get; private set; }

    /// <summary>Does the work for the rows on the bands' threads if there are any, or else here alone.</summary>
    public static void Run(RowBands? bands, delegate*<void*, int, int, void> work, void* job, int from, int to, long pixels)
    {
        if (bands is null)
        {
            work(job, from, to);
        }
        else
        {
            bands.Run(work, job, from, to, pixels);
        }
    }

    /// <summary>Has the threads sleep until the next fill, once a frame's drawing is done.</summary>
    public void Rest() => _crew.Rest();

    /// <summary>Copies memory, shared among the bands' threads if there are any and it is large.</summary>
    public static void Copy(RowBands? bands, byte* from, byte* to, long bytes)
    {
        if (bands is null || bytes < LeastCopied)
        {
            Buffer.MemoryCopy(from, to, bytes, bytes);
            return;
        }

        var copy = new Copying(from, to, bytes);
        bands.Run(&CopyPieces, &copy, 0, (int)((bytes + Copying.Piece - 1) / Copying.Piece), bytes / sizeof(uint));
    }

    private static void CopyPieces(void* job, int first, int end)
    {
        ref readonly var copy = ref *(Copying*)job;
        var (start, stop) = (first * Copying.Piece, Math.Min(end * Copying.Piece, copy.Bytes));
        Buffer.MemoryCopy(copy.From + start, copy.To + start, stop - start, stop - start);
    }

    private readonly struct Copying(byte* from, byte* to, long bytes)
    {
        /// <summary>The bytes copied as one row.</summary>
        public const long Piece = 1 << 16;

        public readonly byte* From = from;
        public readonly byte* To = to;
        public readonly long Bytes = bytes;
    }

    /// <summary>The threads kept for the fills of every painter that shares its rows among so many.</summary>
    private sealed class Crew
    {
        private readonly int _sharers;
        private readonly object _gate = new();

        /// <summary>The pieces of the open fill that failed on the threads of its own: at most one each.</summary>
        private readonly (int First, int End)[] _failed;

        private delegate*<void*, int, int, void> _work;
        private void* _job;
        private int _end;
        private int _piece;
        private int _next;

        /// <summary>Counts fills begun and ended: odd while one is open to the other threads.</summary>
        private int _epoch;

        /// <summary>Threads of its own that may be taking pieces of the open fill.</summary>
        private int _busy;

        private int _sleeping;
        private int _inUse;
        private int _failures;
        private Exception? _fault;

        /// <summary>No fill is coming soon, so waiting awake would only burn a core.</summary>
        private volatile bool _isResting;

        /// <param name="sharers">How many threads of its own share the fills with the caller.</param>
        public Crew(int sharers)
        {
            _sharers = sharers;
            _failed = new (int, int)[sharers];
            for (var i = 0; i < sharers; i++)
            {
                new Thread(Serve) { IsBackground = true, Name = "Drawing rows" }.Start();
            }
        }

        /// <returns>A fault on one of the threads of its own, whose piece has been made here since.</returns>
        public Exception? Run(delegate*<void*, int, int, void> work, void* job, int from, int to, long pixels, out bool isShared)
        {
            isShared = !(_sharers == 0 || pixels < LeastPixels || to - from < 2 || Interlocked.CompareExchange(ref _inUse, 1, 0) != 0);
            if (!isShared)
            {
                work(job, from, to);
                return null;
            }

            _isResting = false;
            _work = work;
            _job = job;
            (_end, _next) = (to, from);
            _piece = Math.Max(1, (to - from) / ((_sharers + 1) * PiecesEach));

            // Opening the fill publishes it; a thread about to sleep either sees it or is counted and woken.
            Interlocked.Increment(ref _epoch);
            if (Volatile.Read(ref _sleeping) > 0)
            {
                lock (_gate)
                {
                    Monitor.PulseAll(_gate);
                }
            }

            var isClosed = false;
            try
            {
                TakePieces(isAside: false);
                Close();
                isClosed = true;

                // Should a piece fail here too, that fault is the one logged, as any on the calling thread.
                for (var i = 0; i < _failures; i++)
                {
                    work(job, _failed[i].First, _failed[i].End);
                }

                return _fault;
            }
            finally
            {
                if (!isClosed)
                {
                    Close();
                }

                (_failures, _fault) = (0, null);
                Volatile.Write(ref _inUse, 0);
            }
        }

        public void Rest() => _isResting = true;

        /// <summary>Closes the fill, so that no thread starts on it, and waits for those that have.</summary>
        /// <remarks>The job lives with the caller.</remarks>
        private void Close()
        {
            Interlocked.Increment(ref _epoch);
            var spin = new SpinWait();
            while (Volatile.Read(ref _busy) != 0)
            {
                spin.SpinOnce(sleep1Threshold: -1);
            }
        }

        private void TakePieces(bool isAside)
        {
            while (true)
            {
                var first = Interlocked.Add(ref _next, _piece) - _piece;
                if (first >= _end)
                {
                    return;
                }

                var end = Math.Min(first + _piece, _end);
                if (!isAside)
                {
                    _work(_job, first, end);
                    continue;
                }

                try
                {
                    _work(_job, first, end);
                }
                catch (Exception fault)
                {
                    // A fault here would end the process; the caller makes the piece again instead, from its first row.
                    _failed[Interlocked.Increment(ref _failures) - 1] = (first, end);
                    Interlocked.CompareExchange(ref _fault, fault, null);
                    return;
                }
            }
        }

        private void Serve()
        {
            var seen = 0;
            while (true)
            {
                seen = AwaitChange(seen);
                if ((seen & 1) == 0)
                {
                    continue;
                }

                Interlocked.Increment(ref _busy);
                if (Volatile.Read(ref _epoch) == seen)
                {
                    TakePieces(isAside: true);
                }

                Interlocked.Decrement(ref _busy);
            }
        }

        /// <returns>The epoch once it is no longer the one seen last.</returns>
        private int AwaitChange(int seen)
        {
            var since = Stopwatch.GetTimestamp();
            do
            {
                var epoch = Volatile.Read(ref _epoch);
                if (epoch != seen)
                {
                    return epoch;
                }

                Thread.SpinWait(20);
            }
            while (!_isResting && Stopwatch.GetTimestamp() - since < AwakeTicks);

            lock (_gate)
            {
                Interlocked.Increment(ref _sleeping);
                while (Volatile.Read(ref _epoch) == seen)
                {
                    Monitor.Wait(_gate);
                }

                Interlocked.Decrement(ref _sleeping);
            }

            return Volatile.Read(ref _epoch);
        }
    }
}
