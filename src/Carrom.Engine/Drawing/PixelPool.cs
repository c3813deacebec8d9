using System.Runtime.InteropServices;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>Memory for large pictures that is handed on from one to the next, instead of going back to the system.</summary>
/// <remarks>
/// The system maps fresh memory a page at a time on first touch, which for a picture the size of the board costs more
/// than drawing it. Kept memory is touched already.
/// </remarks>
internal sealed unsafe class PixelPool : IDisposable
{
    /// <summary>Smaller pictures come from the system: their pages are few.</summary>
    private const long LeastBytes = 1 << 20;

    /// <summary>The most memory that lies unused in the pool; beyond it, the oldest goes back to the system.</summary>
    private const long MostIdleBytes = 64L << 20;

    /// <summary>A block may be this much larger than asked for, so that small pictures do not tie up large blocks.</summary>
    private const float MostWaste = 1.5f;

    private static readonly SKImageRasterReleaseDelegate Released = (_, context) => ((Block)context).Pool.Give((Block)context);

    /// <summary>The blocks made ready ahead, as shares of the window: the kept pixels of a frame's start, and any large copy.</summary>
    private static readonly float[] ReservedShares = [1, 1, 0.7f, 0.5f, 0.35f];

    /// <summary>
    /// A smaller window's large copies are few and small, and fresh memory for them costs a fraction of a millisecond, less
    /// than the memory held for them is worth.
    /// </summary>
    private const long LeastReservedWindow = 4L << 20;

    /// <summary>How long a window keeps its size before memory is made ready for it.</summary>
    private const int SettleMilliseconds = 300;

    private readonly object _lock = new();
    private long _reservedFor;
    private Thread? _reserver;

    /// <summary>The window's bytes that memory is still to be reserved for, or 0, and since when, on the system's tick.</summary>
    private long _wanted;
    private long _wantedSince;
    private readonly List<Block> _idle = [];
    private long _idleBytes;
    private bool _isDisposed;

    /// <summary>The memory that lies touched and unused, made ready ahead or given back.</summary>
    public long IdleBytes
    {
        get
        {
            lock (_lock)
            {
                return _idleBytes;
            }
        }
    }

    /// <summary>A picture drawn by a callback onto a clear surface of the given kind.</summary>
    public SKImage Draw(SKImageInfo info, Action<SKCanvas> draw)
    {
        var bytes = info.BytesSize64;
        if (bytes < LeastBytes)
        {
            using var surface = SKSurface.Create(info);

            // Fresh memory that is read before it is written has to be mapped twice.
            surface.Canvas.Clear();
            draw(surface.Canvas);
            return surface.Snapshot();
        }

        var block = Take(bytes);
        try
        {
            using (var surface = SKSurface.Create(info, block.Pixels, info.RowBytes))
            {
                draw(surface.Canvas);
            }

            using var pixels = new SKPixmap(info, block.Pixels, info.RowBytes);
            return SKImage.FromPixels(pixels, Released, block);
        }
        catch
        {
            Give(block);
            throw;
        }
    }

    /// <summary>Has memory for the large copies of a window of so many bytes touched now, off the drawing thread.</summary>
    /// <remarks>
    /// One thread does it for the pool, and only once the window has kept a size for a moment: a drag of its corner passes
    /// through a hundred sizes, and memory touched for each would only be let go again.
    /// </remarks>
    public void Reserve(long windowBytes)
    {
        if (windowBytes == _reservedFor)
        {
            return;
        }

        _reservedFor = windowBytes;
        lock (_lock)
        {
            (_wanted, _wantedSince) = (windowBytes, Environment.TickCount64);
            if (_reserver is null)
            {
                _reserver = new Thread(ReserveWhenSettled) { IsBackground = true, Name = "Picture memory" };
                _reserver.Start();
            }
            else
            {
                Monitor.Pulse(_lock);
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _isDisposed = true;
            Monitor.Pulse(_lock);
            _idle.ForEach(block => NativeMemory.Free((void*)block.Pixels));
            _idle.Clear();
            _idleBytes = 0;
        }
    }

    /// <returns>Cleared memory of at least so many bytes, to be given back.</returns>
    public Block Take(long bytes)
    {
        lock (_lock)
        {
            var best = -1;
            for (var i = 0; i < _idle.Count; i++)
            {
                if (_idle[i].Bytes >= bytes && _idle[i].Bytes <= bytes * MostWaste && (best < 0 || _idle[i].Bytes < _idle[best].Bytes))
                {
                    best = i;
                }
            }

            if (best >= 0)
            {
                var block = _idle[best];
                _idle.RemoveAt(best);
                _idleBytes -= block.Bytes;
                NativeMemory.Clear((void*)block.Pixels, (nuint)bytes);
                return block;
            }
        }

        return Fresh(bytes);
    }

    private Block Fresh(long bytes)
    {
        var fresh = new Block(this, (nint)NativeMemory.Alloc((nuint)bytes), bytes);
        NativeMemory.Clear((void*)fresh.Pixels, (nuint)bytes);
        return fresh;
    }

    /// <summary>Takes back memory that is no longer used.</summary>
    public void Give(Block block)
    {
        lock (_lock)
        {
            if (_isDisposed)
            {
                NativeMemory.Free((void*)block.Pixels);
                return;
            }

            _idle.Add(block);
            _idleBytes += block.Bytes;
            while (_idleBytes > MostIdleBytes)
            {
                _idleBytes -= _idle[0].Bytes;
                NativeMemory.Free((void*)_idle[0].Pixels);
                _idle.RemoveAt(0);
            }
        }
    }

    /// <summary>The reserving thread's work: for the latest size asked for, once it has held.</summary>
    private void ReserveWhenSettled()
    {
        while (true)
        {
            long windowBytes;
            lock (_lock)
            {
                while (!_isDisposed && (_wanted == 0 || Environment.TickCount64 - _wantedSince < SettleMilliseconds))
                {
                    var left = _wanted == 0 ? Timeout.Infinite : (int)Math.Max(1, SettleMilliseconds - (Environment.TickCount64 - _wantedSince));
                    Monitor.Wait(_lock, left);
                }

                if (_isDisposed)
                {
                    return;
                }

                (windowBytes, _wanted) = (_wanted, 0);

                // What was made ready for another size would sit unused.
                _idle.ForEach(block => NativeMemory.Free((void*)block.Pixels));
                _idle.Clear();
                _idleBytes = 0;
            }

            foreach (var share in windowBytes >= LeastReservedWindow ? ReservedShares : [])
            {
                var bytes = (long)(windowBytes * share);
                if (bytes >= LeastBytes)
                {
                    Give(Fresh(bytes));
                }
            }
        }
    }

    /// <summary>Memory of the pool's, touched already.</summary>
    public sealed record Block(PixelPool Pool, nint Pixels, long Bytes);
}
