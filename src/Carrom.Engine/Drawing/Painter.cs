using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>What a visual draws with: the canvas, its own place on it, and the sprite drawing that all share.</summary>
public sealed partial class Painter : IDisposable
{
    /// <summary>Beyond this many pixels a side, a sprite is mostly off screen and not worth a copy.</summary>
    private const int LargestCopy = 4096;

    private const int MostFilters = 512;

    private readonly RowBands? _bands;
    private readonly Blitter _blitter;
    private readonly PixelPool _memory = new();
    private readonly PictureCache _pictures;
    private readonly TurnedCopies _turned;
    private readonly StillStart _still;
    private readonly Damage? _damage;
    private readonly Dictionary<(SKColor Tint, SKColor Light), SKColorFilter> _filters = [];
    private readonly SKPaint _paint = new();
    private SKCanvas? _canvas;
    private Placement _placement;
    private bool _isHurried;

    /// <param name="threads">How many threads share the pixels of a large picture: with one, all is drawn on the caller's.</param>
    /// <param name="jobs">Where pictures for frames to come are made on other threads.</param>
    /// <param name="drawsOnlyChanges">A frame drawn on the canvas of the frame before draws only where that one changed.</param>
    public Painter(int threads = 1, TaskScheduler? jobs = null, bool drawsOnlyChanges = true)
    {
        Aside = new AsideWork(jobs ?? TaskScheduler.Default);
        _damage = drawsOnlyChanges ? new Damage() : null;
        _bands = RowBands.For(threads, Aside);
        _blitter = new Blitter(_bands);
        (_pictures, _turned, _still) =
            (new PictureCache(_blitter, _memory, Aside), new TurnedCopies(_blitter, _memory), new StillStart(_memory, _bands));
    }

    public static SKSamplingOptions Smooth => new(SKFilterMode.Linear);

    /// <summary>The canvas, for drawing on it directly.</summary>
    public SKCanvas Canvas
    {
        get
        {
            // The pixels kept from frames before, and the fills that wait, must lie there first.
            _blitter.Settle();
            return Target;
        }
    }

    /// <summary>The canvas, for setting its matrix and for the blitter, which lays what is kept under what it draws.</summary>
    private SKCanvas Target => _canvas ?? throw new InvalidOperationException("Nothing is being drawn.");

    /// <summary>Counts the pictures drawn.</summary>
    public long Frame { get; private set; }

    /// <summary>The pixels that the last picture drew, over the one before on the same canvas; null when it drew them all.</summary>
    public SKRectI? Changed { get; private set; }

    /// <summary>The rectangle that the visual fills, in its own space.</summary>
    public Box Rect => _placement.Rect;

    /// <summary>The opacity of the visual's groups.</summary>
    public float Alpha => _placement.Alpha;

    /// <summary>From the visual's own space to pixels. A visual that draws many things may set it for each.</summary>
    public Matrix3x2 ToScreen { get; set; }

    /// <summary>The pixels for each unit along the visual's two axes.</summary>
    public Vector2 PixelScale =>
        new(new Vector2(ToScreen.M11, ToScreen.M12).Length(), new Vector2(ToScreen.M21, ToScreen.M22).Length());

    /// <summary>A frame of the game's, which may show a picture a frame late, rather than a capture, which must not.</summary>
    internal bool IsHurried => _isHurried;

    /// <summary>A hurried frame while the copies of a screen that has just opened are being made.</summary>
    private bool IsBusy => _isHurried && _pictures.IsCatchingUp;

    /// <summary>
    /// Nothing that the visual draws now shows: it may only ready what it will need when it is drawn, its copies and
    /// its texts being begun on other threads.
    /// </summary>
    internal bool IsReadying { get; private set; }

    /// <summary>Whether the visual being drawn showed in the frame before, when it was last drawn in the one given.</summary>
    /// <remarks>A frame that draws only what changed shows the rest as it was, though undrawn.</remarks>
    internal bool ShowedJustBefore(long lastDrawn) =>
        lastDrawn == Frame - 1 || _placement.Visual.ShownUnchangedIn == Frame - 1;

    /// <summary>Neither turned nor mirrored on screen.</summary>
    public bool IsUpright => ToScreen is { M12: 0, M21: 0, M11: > 0, M22: < 0 };

    /// <summary>How many fills the threads that share rows have shared.</summary>
    internal long SharedFills => _bands?.SharedFills ?? 0;

    /// <summary>Makes pictures for frames to come on other threads, and keeps their faults and the shared rows' for the log.</summary>
    internal AsideWork Aside { get; }

    /// <summary>The paint that all texts share.</summary>
    internal SKPaint TextPaint { get; } = new() { IsAntialias = true };

    /// <summary>Puts the canvas into the visual's own space, but with y pointing down as Skia has it.</summary>
    public void UseLocalSpace() => Target.SetMatrix((Matrix3x2.CreateScale(1, -1) * ToScreen).ToSkia());

    public void UsePixels() => Target.ResetMatrix();

    /// <summary>Whether any of a rectangle of the visual's own space can be seen.</summary>
    public bool IsInSight(Box rect) => !rect.Transform(ToScreen).Intersect(_placement.Clip).IsEmpty;

    public void FillRect(Box rect, Color color)
    {
        UseFlatColor(color);
        Canvas.DrawRect(rect.ToSkiaFlipped(), _paint);
    }

    /// <summary>Fills a rectangle with a colour through a part of a picture that holds only alpha.</summary>
    public void DrawMask(SKImage mask, SKRect part, Box rect, Color color)
    {
        UseFlatColor(color);
        Canvas.DrawImage(mask, part, rect.ToSkiaFlipped(), Smooth, _paint);
    }

    public void DrawSprite(Sprite sprite, Box rect, in SpriteStyle style)
    {
        var size = rect.Size * PixelScale;
        if (size.X < 0.5f || size.Y < 0.5f || style.Tint.A <= 0 || !IsInSight(rect))
        {
            return;
        }

        if (_placement.Visual.NeedsMesh)
        {
            if (!IsReadying)
            {
                DrawAsMesh(sprite, rect, style);
            }

            return;
        }

        _paint.Color = Color.White.Fade(style.Tint.A * Alpha).ToSkia();
        _paint.ColorFilter = FilterFor(style);
        var dye = new Dye(style.Tint.Fade(Alpha), style.Brightness, _paint);
        var border = FitBorder(sprite.Border, style.BorderScale, rect.Size);
        var pixelBorder = ToPixels(border);
        var whole = Vector2.Round(size, MidpointRounding.AwayFromZero);
        var pixels = new SKSizeI((int)whole.X, (int)whole.Y);
        if (IsReadying)
        {
            // A copy made on another thread holds up no frame, so none waits for its share.
            if (style.IsSteady && IsWorthACopy(sprite, pixels, pixelBorder, isAside: true))
            {
                _pictures.Prepare(sprite, pixels, pixelBorder);
            }

            return;
        }

        if (!style.IsSteady || !IsWorthACopy(sprite, pixels, pixelBorder))
        {
            UseLocalSpace();
            var reduced = _pictures.Reduced(sprite, size, pixelBorder);
            if (!IsTurnedAsBefore(style, border, reduced, rect, dye))
            {
                _blitter.DrawSliced(Target, sprite, reduced, rect.ToSkiaFlipped(), border, dye);
            }

            return;
        }

        var copy = _pictures.Fitted(sprite, pixels, pixelBorder);
        var all = SKRect.Create(whole.X, whole.Y);
        if (style.SnapsToPixels && IsUpright)
        {
            var corner = Vector2.Round(Vector2.Transform(rect.Center, ToScreen) - (whole / 2), MidpointRounding.AwayFromZero);
            UsePixels();
            _blitter.Draw(Target, copy, all, SKRect.Create(corner.X, corner.Y, whole.X, whole.Y), dye);
        }
        else
        {
            UseLocalSpace();
            _paint.IsAntialias = true;
            if (!IsTurnedAsBefore(style, border, copy, rect, dye))
            {
                _blitter.Draw(Target, copy, all, rect.ToSkiaFlipped(), dye);
            }

            _paint.IsAntialias = false;
        }
    }

    public void Dispose()
    {
        _paint.Dispose();
        TextPaint.Dispose();
        _turned.Dispose();
        _still.Dispose();
        _damage?.Dispose();
        _pictures.Dispose();
        _memory.Dispose();
        _blitter.Dispose();
        DropFilters();
    }

    internal void Paint(DrawList list, SKCanvas canvas, Log log, bool isHurried = false)
    {
        _isHurried = isHurried;
        Frame++;
        if (Frame > 1)
        {
            // A painter that draws only once, for a capture, has no later frames to spare the mapping of memory for.
            _memory.Reserve((long)canvas.DeviceClipBounds.Width * canvas.DeviceClipBounds.Height * sizeof(uint));
        }

        var drawsPart = _damage?.Find(list, canvas) == true;
        _pictures.NextFrame(drawsAll: !drawsPart);
        _turned.NextFrame(drawsAll: !drawsPart);
        _canvas = canvas;
        _blitter.Gather(canvas);
        if (drawsPart)
        {
            Changed = _damage!.Area;
            PaintChanges(list, canvas, _damage, log);
        }
        else
        {
            Changed = null;
            PaintAll(list, canvas, log);
        }

        // Pictures still waiting for their copies will soon look a shade different.
        if (_pictures.IsBehind)
        {
            _still.Forget();
        }

        if (_pictures.IsCatchingUp)
        {
            _damage?.Forget();
        }

        // What waits is made by the end of the frame, and a fault in it is logged as one in a visual's drawing would be.
        log.Guard(_blitter, static blitter => blitter.Gather(null));
        _bands?.Rest();
        _canvas = null;
        Aside.LogFaults(log);
    }

    private void PaintAll(DrawList list, SKCanvas canvas, Log log)
    {
        var first = Prepare(list, canvas);
        Ready(list, first, canvas, log);
        var resumed = Resume(list, first, canvas);
        for (var i = first; i < resumed; i++)
        {
            ShowUnchanged(list[i]);
        }

        for (var i = resumed; i < list.Count; i++)
        {
            Draw(list[i], canvas, log);
            if (i == _still.KeepAfter && !IsBusy)
            {
                log.Guard(_blitter, static blitter => blitter.Settle());
                _still.Keep(canvas, first);
            }
        }

        log.Guard(_blitter, static blitter => blitter.Settle());
    }

    /// <summary>
    /// Draws again, over the pixels of the frame before, only the pictures that meet where it changed; there, the pictures
    /// that the frame begins with are laid from the pixels kept of them, if they still hold.
    /// </summary>
    private void PaintChanges(DrawList list, SKCanvas canvas, Damage damage, Log log)
    {
        var first = Math.Max(Covering(list), 0);
        Ready(list, first, canvas, log);
        var depth = canvas.Save();
        var resumed = _still.Resume(list, first, canvas);

        // Also under a cover: clearing through Skia parts the surface from its snapshots, keeping the rest of its pixels.
        // Under kept pixels a single one is cleared for that.
        var area = damage.Area;
        var laysKept = _still.ToLay != 0 && !area.IsEmpty;
        canvas.ClipRect(laysKept ? SKRectI.Create(area.Left, area.Top, 1, 1) : area);
        canvas.Clear(SKColors.Black);
        if (laysKept)
        {
            _still.LayWithin(area);
            canvas.RestoreToCount(depth);
            depth = canvas.Save();
            canvas.ClipRect(area);
        }

        for (var i = first; i < list.Count; i++)
        {
            if (i >= resumed && damage.Needs(i))
            {
                Draw(list[i], canvas, log);
            }
            else
            {
                ShowUnchanged(list[i]);
            }
        }

        canvas.RestoreToCount(depth);
    }

    private void Draw(in Placement placement, SKCanvas canvas, Log log)
    {
        _placement = placement;
        if (Shows(placement))
        {
            var depth = canvas.Save();
            canvas.ClipRect(_placement.Clip.ToSkia());
            ToScreen = _placement.ToScreen;
            _placement.Visual.IsSettling = false;
            log.Guard(this, static painter => painter._placement.Visual.Draw(painter));
            canvas.RestoreToCount(depth);
        }
    }

    /// <summary>
    /// Before a frame that has just taken in a screen is drawn: starts, on other threads, the copies and the texts
    /// that its pictures lack, so that the drawing finds them made or under way, instead of making each of them itself.
    /// </summary>
    internal void BeginCopies(DrawList list, Log log)
    {
        using var nowhere = new SKNoDrawCanvas(1, 1);
        (_canvas, _isHurried) = (nowhere, false);
        Visit(list, list.Count, nowhere, log, readiesClear: true);
        _canvas = null;
        Aside.LogFaults(log);
    }

    /// <summary>
    /// Lets the pictures hidden under one that covers the window ready their copies and texts at rest size, so that
    /// uncovering them does not make one frame do all of it.
    /// </summary>
    private void Ready(DrawList list, int hidden, SKCanvas canvas, Log log)
    {
        if (hidden > 0)
        {
            Visit(list, hidden, canvas, log);
        }
    }

    /// <summary>Has the first pictures of a list make what they will need, while nothing that they draw shows.</summary>
    /// <param name="readiesClear">Pictures that are clear count too: a new screen's often fade in.</param>
    private void Visit(DrawList list, int count, SKCanvas canvas, Log log, bool readiesClear = false)
    {
        IsReadying = true;
        var depth = canvas.Save();

        // Whatever a visual draws regardless is lost.
        canvas.ClipRect(SKRect.Empty);
        for (var i = 0; i < count; i++)
        {
            _placement = list[i];

            if (_placement.Visual.ReadiesWhenHidden && (Alpha > 0 || readiesClear) && !_placement.Clip.IsEmpty)
            {
                ToScreen = _placement.ToScreen;
                log.Guard(this, static painter => painter._placement.Visual.Draw(painter));
            }
        }

        canvas.RestoreToCount(depth);
        IsReadying = false;
    }

    /// <summary>Has the pixels kept from the frames before laid, if they still hold.</summary>
    /// <returns>The first picture that is still to be drawn.</returns>
    private int Resume(DrawList list, int first, SKCanvas canvas)
    {
        var next = _still.Resume(list, first, canvas);
        if (_still.ToLay == 0)
        {
            return next;
        }

        // A picture that fills the window, drawn next, lays them in its own pass; any other drawing lays them first.
        _blitter.LayUnderNext(_still.ToLay, _still.Onto, _still.Bytes);
        return next;
    }

    /// <summary>Clears the canvas, unless something is about to cover all of it.</summary>
    /// <returns>The first of the list that is not hidden by that.</returns>
    private static int Prepare(DrawList list, SKCanvas canvas)
    {
        var cover = Covering(list);
        if (cover >= 0)
        {
            // This also parts the surface from its snapshots, which the blitter's own writing would not.
            canvas.Discard();
            return cover;
        }

        canvas.Clear(SKColors.Black);
        return 0;
    }

    /// <summary>Notes a picture that shows as in the frame before, from the pixels kept, without being drawn.</summary>
    private void ShowUnchanged(in Placement placement)
    {
        if (Shows(placement))
        {
            placement.Visual.ShownUnchangedIn = Frame;
        }
    }

    /// <summary>Whether a picture is drawn at all: one that is clear or wholly clipped is not.</summary>
    private static bool Shows(in Placement placement) => placement.Alpha > 0 && !placement.Clip.IsEmpty;

    /// <returns>The last picture that covers all of the window, or -1.</returns>
    private static int Covering(DrawList list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is { Alpha: >= 1, Visual: { FillsWindow: true, IsOpaque: true } })
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>A border that does not fit shrinks evenly, so that round corners stay round.</summary>
    private static Edges FitBorder(Edges border, float scale, Vector2 room)
    {
        var fit = room / border.Total;
        scale = MathF.Min(scale, MathF.Min(fit.X, fit.Y));
        return new Edges(border.Left * scale, border.Top * scale, border.Right * scale, border.Bottom * scale);
    }

    /// <param name="isAside">The copy is to be made on another thread, if it is large.</param>
    private bool IsWorthACopy(Sprite sprite, SKSizeI size, Edges border, bool isAside = false)
    {
        // What is turned is resampled anyway, and an enlarged copy would only be more to read.
        var gainsNothing = !IsUpright && border == default && size.Width > sprite.Pixels.Width;
        return size is { Width: <= LargestCopy, Height: <= LargestCopy }
            && !gainsNothing
            && (isAside || !_isHurried || _pictures.TryAfford(sprite, size, border));
    }

    /// <summary>Draws a still, turned picture from the copy of it that lay the same way in the frame before, if there is one.</summary>
    /// <remarks>While a screen that has just opened still waits for its copies, a new one waits too.</remarks>
    private bool IsTurnedAsBefore(in SpriteStyle style, Edges border, SKImage picture, Box rect, in Dye dye)
    {
        if (!style.IsSteady || IsUpright || border != default)
        {
            return false;
        }

        if (_turned.TryDraw(Target, _placement.Visual, picture, rect.ToSkiaFlipped(), dye, mayCopy: !IsBusy))
        {
            return true;
        }

        // Drawn as usual now, it is laid from a copy once it lies the same way again.
        _placement.Visual.IsSettling = true;
        return false;
    }

    private void UseFlatColor(Color color)
    {
        UseLocalSpace();
        _paint.Color = color.Fade(Alpha).ToSkia();
        _paint.ColorFilter = null;
    }

    private Edges ToPixels(Edges border)
    {
        var scale = PixelScale;
        return new Edges(
            MathF.Round(border.Left * scale.X),
            MathF.Round(border.Top * scale.Y),
            MathF.Round(border.Right * scale.X),
            MathF.Round(border.Bottom * scale.Y));
    }

    private SKColorFilter? FilterFor(in SpriteStyle style)
    {
        var tint = (style.Tint with { A = 1 }).ToSkia();
        if (tint == SKColors.White && style.Brightness == 0)
        {
            return null;
        }

        var light = Color.Lerp(Color.Black, Color.White, style.Brightness).ToSkia();
        if (!_filters.TryGetValue((tint, light), out var filter))
        {
            if (_filters.Count == MostFilters)
            {
                DropFilters();
            }

            _filters[(tint, light)] = filter = SKColorFilter.CreateLighting(tint, light);
        }

        return filter;
    }

    private void DropFilters()
    {
        foreach (var filter in _filters.Values)
        {
            filter.Dispose();
        }

        _filters.Clear();
    }
}
