using System.Diagnostics;
using Carrom.Engine.Drawing;
using SkiaSharp;

namespace Carrom.Tests.Engine.Drawing;

public sealed class PixelPoolTests
{
    /// <summary>A picture large enough to be drawn in the pool's own memory.</summary>
    private static readonly SKImageInfo Large = new(1024, 1024, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    /// <summary>
    /// Memory touched ahead for a window of 540 by 960 held 8 MB more at rest on the home screen, against fresh memory for
    /// its few large copies that costs a fraction of a millisecond.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1080, 1920, true)]
    public void Memory_is_made_ready_ahead_only_for_a_large_window(int width, int height, bool isReserved)
    {
        using var pool = new PixelPool();
        var windowBytes = (long)width * height * sizeof(uint);
        pool.Reserve(windowBytes);

        // The pool waits for the window to keep its size for a moment, then makes the memory ready on a thread of its own.
        var waited = Stopwatch.StartNew();
        while (pool.IdleBytes < 2 * windowBytes && waited.Elapsed < TimeSpan.FromSeconds(isReserved ? 20 : 1.5))
        {
            Thread.Sleep(20);
        }

        Assert.Equal(isReserved, pool.IdleBytes >= 2 * windowBytes);
        Assert.Equal(isReserved, pool.IdleBytes > 0);
    }

    [Fact]
    public void A_drawing_that_throws_gives_its_memory_back_to_the_pool()
    {
        using var pool = new PixelPool();
        var first = pool.Take(Large.BytesSize64);
        pool.Give(first);

        Assert.Throws<InvalidOperationException>(() => pool.Draw(Large, _ => throw new InvalidOperationException("A planted fault")));

        // The block the failed drawing took is idle again, so the next picture of that size is drawn in it.
        var next = pool.Take(Large.BytesSize64);
        Assert.Equal(first.Pixels, next.Pixels);
        pool.Give(next);
    }

    [Fact]
    public void A_picture_drawn_in_the_pools_memory_gives_it_back_when_it_goes()
    {
        using var pool = new PixelPool();
        nint drawnIn;
        using (var picture = pool.Draw(Large, canvas => canvas.Clear(SKColors.Teal)))
        {
            using var pixels = picture.PeekPixels();
            drawnIn = pixels.GetPixels();
            Assert.Equal(SKColors.Teal, pixels.GetPixelColor(512, 512));
        }

        var next = pool.Take(Large.BytesSize64);
        Assert.Equal(drawnIn, next.Pixels);
        pool.Give(next);
    }
}
