using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>
/// Turned pictures as they lie on screen, for visuals that keep still, so that a wheel at rest is copied, not turned anew.
/// </summary>
/// <remarks>
/// A visual's copy is made the second frame in a row that it lies the same way, and only moves by whole pixels after that:
/// one that keeps turning is drawn as before, at no extra cost.
/// </remarks>
internal sealed class TurnedCopies(Blitter blitter, PixelPool memory) : IDisposable
{
    private readonly Dictionary<Visual, Entry> _entries = [];
    private readonly SKPixmap _target = new();
    private int _frame;

    /// <summary>Lets go of the copies that have not been drawn for a while.</summary>
    /// <param name="drawsAll">Only a frame that draws every picture counts: in others, a copy in use may not be drawn.</param>
    public void NextFrame(bool drawsAll)
    {
        if (drawsAll)
        {
            StaleCopies.Sweep(_entries, ++_frame, static entry => entry.LastUsed, static entry => entry.Picture?.Dispose());
        }
    }

    /// <summary>Draws a whole picture over a rectangle under the canvas's turned matrix, from a copy if it lay so before.</summary>
    /// <param name="mayCopy">Whether there is time to make a copy, if there is none yet.</param>
    /// <returns>False if it is to be drawn as usual this time.</returns>
    public bool TryDraw(SKCanvas canvas, Visual visual, SKImage picture, SKRect to, in Dye dye, bool mayCopy)
    {
        if (canvas.Surface?.PeekPixels(_target) != true)
        {
            return false;
        }

        var matrix = canvas.TotalMatrix;
        var bounds = matrix.MapRect(to);
        var corner = new SKPointI((int)MathF.Floor(bounds.Left), (int)MathF.Floor(bounds.Top));
        var lie = new Lie(
            picture,
            to,
            new SKMatrix(matrix.ScaleX, matrix.SkewX, matrix.TransX - corner.X, matrix.SkewY, matrix.ScaleY, matrix.TransY - corner.Y, 0, 0, 1),
            dye.Tint,
            dye.Brightness);
        if (!_entries.TryGetValue(visual, out var entry))
        {
            _entries[visual] = new Entry { Lie = lie, LastUsed = _frame };
            return false;
        }

        entry.LastUsed = _frame;
        if (entry.Lie != lie)
        {
            // A fill that waits may be drawn from it.
            blitter.Flush();
            entry.Picture?.Dispose();
            (entry.Lie, entry.Picture) = (lie, null);
            return false;
        }

        if (entry.Picture is null && !mayCopy)
        {
            return false;
        }

        entry.Picture ??= Render(lie, bounds, dye);
        var at = SKRect.Create(corner.X, corner.Y, entry.Picture.Width, entry.Picture.Height);
        var local = canvas.TotalMatrix;
        canvas.ResetMatrix();
        blitter.Lay(canvas, entry.Picture, at);
        canvas.SetMatrix(local);
        return true;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Picture?.Dispose();
        }

        _entries.Clear();
        _target.Dispose();
    }

    /// <summary>Draws the picture just as it would be drawn on screen, but onto clear pixels of its own.</summary>
    private SKImage Render(Lie lie, SKRect bounds, in Dye dye)
    {
        var size = new SKSizeI(
            (int)MathF.Ceiling(bounds.Right) - (int)MathF.Floor(bounds.Left),
            (int)MathF.Ceiling(bounds.Bottom) - (int)MathF.Floor(bounds.Top));
        var info = new SKImageInfo(Math.Max(size.Width, 1), Math.Max(size.Height, 1), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var picture = SKRect.Create(lie.Picture.Width, lie.Picture.Height);
        var laid = dye;
        return memory.Draw(info, canvas =>
        {
            canvas.SetMatrix(lie.Matrix);
            blitter.Draw(canvas, lie.Picture, picture, lie.To, laid);
        });
    }

    /// <summary>How a picture lies: what it is, where within its own pixels, turned how, dyed how.</summary>
    private readonly record struct Lie(SKImage Picture, SKRect To, SKMatrix Matrix, Color Tint, float Brightness);

    private sealed class Entry
    {
        public Lie Lie { get; set; }

        public SKImage? Picture { get; set; }

        public int LastUsed { get; set; }
    }
}
