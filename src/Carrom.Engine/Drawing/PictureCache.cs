using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>
/// Copies of sprites at the size they show on screen, so that a still picture is only ever copied, never rescaled.
/// </summary>
internal sealed class PictureCache(Blitter blitter, PixelPool memory, AsideWork aside) : IDisposable
{
    /// <summary>The pixels of new copies after which a frame has done its share.</summary>
    private const int FrameShare = 500_000;

    /// <summary>A copy of up to so many pixels is always made at once.</summary>
    private const int SmallCopy = 100_000;

    private readonly Dictionary<Key, Entry> _entries = [];

    // Copies being made on other threads.
    private readonly Dictionary<Key, AsideJob<SKImage>> _coming = [];
    private int _frame;
    private long _pixelsLeft;
    private bool _isBehind;

    /// <summary>Some copy was wanted in this frame and not made.</summary>
    public bool IsBehind => _isBehind;

    /// <summary>Copies are still being made for a screen that has just opened, so frames are busy enough.</summary>
    public bool IsCatchingUp => _isBehind || _pixelsLeft > 0;

    /// <summary>Takes in the copies made elsewhere meanwhile, and lets go of those that have not been drawn for a while.</summary>
    /// <param name="drawsAll">Only a frame that draws every picture counts: in others, a copy in use may not be drawn.</param>
    public void NextFrame(bool drawsAll)
    {
        (_pixelsLeft, _isBehind) = (_isBehind ? FrameShare : 0, false);
        List<Key>? failed = null;
        foreach (var (key, coming) in _coming)
        {
            if (coming.IsDone && !TryReceive(key, out _))
            {
                (failed ??= []).Add(key);
            }
        }

        // One that failed on another thread is made here, for a picture that may still be hidden.
        failed?.ForEach(key => _entries[key] = new Entry(Render(key.Sprite, key.Size, key.Border)) { LastUsed = _frame });

        if (drawsAll)
        {
            StaleCopies.Sweep(_entries, ++_frame, static entry => entry.LastUsed, static entry => entry.Picture.Dispose());
        }
    }

    /// <summary>Starts a copy on another thread, for a frame to come, unless it is made or on its way.</summary>
    public void Prepare(Sprite sprite, SKSizeI size, Edges border)
    {
        if (IsOriginal(sprite, size, border))
        {
            return;
        }

        var key = new Key(sprite, size, border);
        if (_entries.TryGetValue(key, out var entry))
        {
            // A hidden picture still wants it.
            entry.LastUsed = _frame;
        }
        else if (!_coming.ContainsKey(key))
        {
            _coming[key] = aside.Begin(() => CopyAside(sprite, size, border), static copy => copy.Dispose());
        }
    }

    /// <summary>Whether a copy is there, or can be made without holding up the frame.</summary>
    /// <remarks>
    /// The frame that opens a screen is busy enough, so large copies are made in those that follow, a few in each.
    /// </remarks>
    public bool TryAfford(Sprite sprite, SKSizeI size, Edges border)
    {
        var isSmall = size.Width * size.Height <= SmallCopy;
        var key = new Key(sprite, size, border);
        if (isSmall || IsOriginal(sprite, size, border) || _entries.ContainsKey(key))
        {
            return true;
        }

        if (_coming.TryGetValue(key, out var coming) && coming.HasBegun)
        {
            // The rest of a copy under way takes less than drawing the picture from its sprite.
            return true;
        }

        // One not begun may wait long. Drawn from its sprite meanwhile, the picture differs by a shade from its copy, so the
        // frame that has the copy is drawn whole.
        if (coming is not null)
        {
            _isBehind = true;
            return false;
        }

        _isBehind = true;
        return _pixelsLeft > 0;
    }

    /// <summary>The sprite stretched to exactly this many pixels, with a border of so many pixels.</summary>
    public SKImage Fitted(Sprite sprite, SKSizeI size, Edges border)
    {
        if (IsOriginal(sprite, size, border))
        {
            return sprite.Pixels;
        }

        var key = new Key(sprite, size, border);
        if (!_entries.TryGetValue(key, out var entry) && !TryReceive(key, out entry))
        {
            _entries[key] = entry = new Entry(Render(sprite, size, border));
        }

        entry.LastUsed = _frame;
        return entry.Picture;
    }

    /// <summary>The sprite halved as often as it can be while keeping the pixels to show a size without shimmer.</summary>
    public SKImage Reduced(Sprite sprite, Vector2 size, Edges border) => Fitted(sprite, Level(sprite, size, border), default);

    public void Dispose()
    {
        foreach (var coming in _coming.Values)
        {
            coming.GiveUp();
        }

        _coming.Clear();

        foreach (var entry in _entries.Values)
        {
            entry.Picture.Dispose();
        }

        _entries.Clear();
    }

    /// <summary>The size of the sprite's halving that a size is drawn from.</summary>
    private static SKSizeI Level(Sprite sprite, Vector2 size, Edges border)
    {
        var needed = border == default ? size : sprite.Size * (border.Total.Length() / sprite.Border.Total.Length());
        var level = Whole(sprite);
        while (level.Width / 2 >= MathF.Max(needed.X, 1) && level.Height / 2 >= MathF.Max(needed.Y, 1))
        {
            level = new SKSizeI(level.Width / 2, level.Height / 2);
        }

        return level;
    }

    private static SKSizeI Whole(Sprite sprite) => new(sprite.Pixels.Width, sprite.Pixels.Height);

    // Asking for a pixel more than is needed keeps a half-size copy from being made out of itself.
    private static Vector2 Needed(SKSizeI size) => new(size.Width + 1, size.Height + 1);

    private static bool IsOriginal(Sprite sprite, SKSizeI size, Edges border) =>
        border == default && size.Width == sprite.Pixels.Width && size.Height == sprite.Pixels.Height;

    private SKImage Render(Sprite sprite, SKSizeI size, Edges border)
    {
        var source = Reduced(sprite, Needed(size), border);
        _pixelsLeft -= size.Width * size.Height;
        return Copy(blitter, sprite, source, size, border);
    }

    private SKImage Copy(Blitter drawer, Sprite sprite, SKImage source, SKSizeI size, Edges border)
    {
        var alpha = source.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        return memory.Draw(
            new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, alpha),
            canvas => drawer.DrawSliced(canvas, sprite, source, SKRect.Create(size), border, Dye.None));
    }

    /// <summary>A copy made as <see cref="Render"/> makes it, with the halvings that it is made from, which nobody keeps.</summary>
    /// <remarks>
    /// Another thread may do it: it draws with a blitter of its own from the sprite, whose pixels only a text's own picture
    /// disposes, and that is never copied aside, into memory from the pool, which hands out and takes back memory after its
    /// own end too.
    /// </remarks>
    private SKImage CopyAside(Sprite sprite, SKSizeI size, Edges border)
    {
        using var drawer = new Blitter();
        var level = Level(sprite, Needed(size), border);
        if (level == Whole(sprite))
        {
            return Copy(drawer, sprite, sprite.Pixels, size, border);
        }

        using var source = CopyAside(sprite, level, default);
        return Copy(drawer, sprite, source, size, border);
    }

    /// <summary>Keeps the copy from the other thread, if one is coming, waiting for its rest if it has begun.</summary>
    /// <returns>False if none is coming, or it had not begun, or it failed: the caller makes it then.</returns>
    private bool TryReceive(Key key, [NotNullWhen(true)] out Entry? entry)
    {
        entry = null;
        if (_coming.Remove(key, out var coming) && coming.Take() is { } copy)
        {
            _entries[key] = entry = new Entry(copy) { LastUsed = _frame };
        }

        return entry is not null;
    }

    private readonly record struct Key(Sprite Sprite, SKSizeI Size, Edges Border);

    private sealed class Entry(SKImage picture)
    {
        public SKImage Picture { get; } = picture;

        public int LastUsed { get; set; }
    }
}
