using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>
/// The pixels that a frame changes, found by comparing each place of the draw list with the same place in the frame
/// drawn before, so that a frame drawn over the pixels kept from that one need draw only there.
/// </summary>
/// <remarks>
/// A place is still when the same visual lies there in the same way and can tell that it draws as before. Anything else
/// counts as changed, over where it may draw now and where it may have drawn before; a visual that cannot tell its area
/// counts with all of its clip.
/// </remarks>
internal sealed class Damage : IDisposable
{
    /// <summary>Beyond this share of the window, drawing only a part spares too little to be worth the distinction.</summary>
    private const float MostShare = 0.6f;

    /// <summary>Pixels beyond a visual's area that smooth edges, snapping and rounding may touch.</summary>
    private const int Margin = 4;

    private readonly SKPixmap _pixels = new();
    private List<Entry> _before = [];
    private List<Entry> _now = [];
    private bool[] _isChanged = [];

    /// <summary>The canvas that holds the last frame drawn, and where its pixels were.</summary>
    private (SKCanvas? Canvas, nint Pixels, SKSizeI Size) _kept;

    private bool _isForgotten = true;

    /// <summary>The pixels to draw again, when <see cref="Find"/> has said that only they are; empty when nothing changed.</summary>
    public SKRectI Area { get; private set; }

    /// <summary>Compares a frame's list with the one drawn before on the same canvas.</summary>
    /// <returns>Whether only <see cref="Area"/> needs drawing; false when the whole canvas does.</returns>
    public bool Find(DrawList list, SKCanvas canvas)
    {
        (_before, _now) = (_now, _before);
        _now.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            _now.Add(Entry.Of(list[i]));
        }

        var kept = _kept;
        var isRaster = canvas.Surface?.PeekPixels(_pixels) == true;
        _kept = isRaster ? (canvas, _pixels.GetPixels(), _pixels.Info.Size) : default;
        var holdsFrameBefore = isRaster && !_isForgotten && ReferenceEquals(kept.Canvas, canvas) && kept == _kept;
        _isForgotten = false;
        if (!holdsFrameBefore)
        {
            return false;
        }

        if (_isChanged.Length < _now.Count)
        {
            Array.Resize(ref _isChanged, _now.Count * 2);
        }

        var area = SKRectI.Empty;
        for (var i = 0; i < Math.Max(_now.Count, _before.Count); i++)
        {
            var isSame = i < _now.Count && i < _before.Count && _now[i].IsSameAs(_before[i]);
            if (i < _now.Count)
            {
                _isChanged[i] = !isSame;
            }

            if (isSame)
            {
                continue;
            }

            area = Union(Union(area, i < _now.Count ? _now[i].Bounds : SKRectI.Empty), i < _before.Count ? _before[i].Bounds : SKRectI.Empty);
        }

        var window = SKRectI.Create(_kept.Size);
        area = SKRectI.Intersect(area, window);
        Area = area.IsEmpty ? SKRectI.Empty : area;
        return (long)Area.Width * Area.Height <= MostShare * window.Width * window.Height;
    }

    /// <summary>Whether the picture at a place of this frame's list is to be drawn: it changed, or may touch the area.</summary>
    /// <remarks>One that changed where it does not show is drawn too, so that all it keeps of its drawing is as after a whole frame.</remarks>
    public bool Needs(int index) => _isChanged[index] || _now[index].Bounds.IntersectsWith(Area);

    /// <summary>Has the next frame drawn whole, when this one's pixels may not be what its pictures settle into.</summary>
    public void Forget() => _isForgotten = true;

    public void Dispose() => _pixels.Dispose();

    private static SKRectI Union(SKRectI a, SKRectI b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRectI.Union(a, b);

    /// <summary>A place in the list as it was drawn, and the pixels that it may touch.</summary>
    private readonly record struct Entry(Placement Placement, VisualLook Look, bool IsKnown, bool IsSettled, SKRectI Bounds)
    {
        public static Entry Of(in Placement placement)
        {
            var isKnown = placement.Visual.TryLook(placement.Rect, out var look, out var area);
            var shows = placement.Alpha > 0 && !placement.Clip.IsEmpty;
            var reach = isKnown ? area.Transform(placement.ToScreen).Intersect(placement.Clip) : placement.Clip;
            var bounds = !shows || reach.IsEmpty
                ? SKRectI.Empty
                : SKRectI.Intersect(
                    new SKRectI(
                        (int)MathF.Floor(reach.Min.X) - Margin,
                        (int)MathF.Floor(reach.Min.Y) - Margin,
                        (int)MathF.Ceiling(reach.Max.X) + Margin,
                        (int)MathF.Ceiling(reach.Max.Y) + Margin),
                    Pixels(placement.Clip));
            return new Entry(placement, look, isKnown, look.IsSettled && !placement.Visual.IsSettling, bounds);
        }

        /// <remarks>One that was last drawn unsettled, as while its size changed, would not draw as before.</remarks>
        public bool IsSameAs(in Entry before) =>
            IsKnown && before.IsKnown && IsSettled && Placement == before.Placement && Look == before.Look;

        private static SKRectI Pixels(Scene.Box box) => new(
            (int)MathF.Floor(box.Min.X), (int)MathF.Floor(box.Min.Y), (int)MathF.Ceiling(box.Max.X), (int)MathF.Ceiling(box.Max.Y));
    }
}
