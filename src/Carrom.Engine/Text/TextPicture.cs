using System.Diagnostics.CodeAnalysis;
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using SkiaSharp;

namespace Carrom.Engine.Text;

/// <summary>A finished text kept at the size it shows on screen: it costs one copy a frame, and fades as one piece.</summary>
internal sealed class TextPicture
{
    /// <summary>Beyond this many pixels a side, a text is mostly off screen and is drawn glyph by glyph.</summary>
    private const int LargestPicture = 4096;

    /// <summary>How far a picture is enlarged during an animation before a larger one is made.</summary>
    private const float MostEnlargement = 1.15f;

    /// <summary>How much larger than needed that one is, so that it lasts for some frames.</summary>
    private const float Headroom = 1.5f;

    private const float ScaleTolerance = 5e-5f;

    /// <summary>
    /// While so many pictures are being made on other threads, a text is made here rather than stand in: a window dragged
    /// through sizes has every text made anew at each, and the pool would take on a thread a core for them, each keeping
    /// the memory that it drew in.
    /// </summary>
    private const int MostStandingIn = 4;

    /// <summary>Only the scale matters, so any fixed size can be watched.</summary>
    private static readonly Vector2 WatchedSize = new(1000);

    private SizeWatch _sizeWatch;
    private TextLayout? _layout;
    private TextInk _ink;
    private SKTextBlob? _glyphs;
    private SKTextBlob? _pictures;
    private bool _isShaped;
    private Sprite? _sprite;
    private AsideJob<Sprite>? _coming;
    private Picture? _comingPicture;
    private Vector2 _scale;
    private SKRect _area;
    private bool _wasSteady = true;

    /// <summary>Draws a layout whose box has its top left at a point of the visual's own space.</summary>
    public void Draw(Painter painter, TextLayout layout, Vector2 topLeft, TextInk ink)
    {
        // The face's alpha fades the whole picture, which therefore lasts through the fade.
        var opacity = ink.Face.A;
        ink = ink with { Face = ink.Face with { A = 1 } };
        var bounds = SKRect.Inflate(layout.InkBounds(), ink.Reach.X, ink.Reach.Y);
        var isSteady = _sizeWatch.IsSteady(painter, WatchedSize);
        var pixels = new Vector2(bounds.Width, bounds.Height) * painter.PixelScale;
        if (opacity <= 0 || pixels.X < 1 || pixels.Y < 1 || !painter.IsInSight(ToLocal(bounds, topLeft)))
        {
            return;
        }

        if (layout != _layout || ink != _ink)
        {
            Release();
            (_layout, _ink) = (layout, ink);
        }

        var isTooLarge = pixels.X > LargestPicture || pixels.Y > LargestPicture;
        if (painter.IsReadying)
        {
            // Made on another thread at the size that it shows at, with room to grow if it is changing, and kept once made,
            // for the frame that first shows it.
            if (_coming is { IsDone: true })
            {
                if (!TakeComing() && HasShapes())
                {
                    // One that failed is made here.
                    Keep(Settle(layout, bounds, painter.PixelScale), painter.TextPaint);
                }
            }
            else if (_sprite is null && _coming is null && !isTooLarge)
            {
                Begin(painter, Settle(layout, bounds, painter.PixelScale * (isSteady ? 1 : Headroom)));
            }

            return;
        }

        if (isTooLarge)
        {
            if (HasShapes())
            {
                DrawDirectly(painter, topLeft, opacity);
            }

            return;
        }

        _wasSteady = isSteady;

        // While a picture at another scale stands in, one on its way is awaited: the picture at rest only until it would
        // be made sooner here.
        var isOverdue = false;
        if (_coming is not null
            && (_coming.IsDone || _sprite is null || !painter.IsHurried || (isSteady && !_coming.HasBegun)))
        {
            // One that had not begun, or failed, is made here.
            isOverdue = !TakeComing();
        }

        if (_sprite is null || !Serves(painter.PixelScale, isSteady))
        {
            var picture = Settle(layout, bounds, painter.PixelScale * (isSteady || _sprite is null ? 1 : Headroom));
            if (_sprite is not null && painter.IsHurried && !isOverdue && painter.Aside.Unfinished < MostStandingIn)
            {
                // A text that grows or shrinks, or has come to rest, shows the picture it has for the frame or two in
                // which another thread makes the right one.
                if (_coming is null)
                {
                    Begin(painter, picture);
                }
            }
            else if (HasShapes())
            {
                Keep(picture, painter.TextPaint);
            }
            else
            {
                return;
            }
        }

        var isExact = Serves(painter.PixelScale, exactly: true);
        var style = new SpriteStyle(Color.White.Fade(opacity)) { IsSteady = isExact, SnapsToPixels = true };
        painter.DrawSprite(_sprite, ToLocal(_area, topLeft), style);
    }

    /// <summary>Drawn again as it is, it comes out as before: it was drawn at rest, and nothing is coming from another thread.</summary>
    public bool IsSettled => _wasSteady && _coming is null;

    /// <summary>Where a layout's picture may draw, in the visual's own space.</summary>
    public static Box Area(TextLayout layout, Vector2 topLeft, in TextInk ink) =>
        ToLocal(SKRect.Inflate(layout.InkBounds(), ink.Reach.X, ink.Reach.Y), topLeft);

    /// <summary>Lets go of the pixels; the next drawing makes them anew.</summary>
    public void Release()
    {
        _coming?.GiveUp();
        _sprite?.Pixels.Dispose();
        _glyphs?.Dispose();
        _pictures?.Dispose();
        (_layout, _coming, _comingPicture, _sprite, _glyphs, _pictures, _isShaped) = (null, null, null, null, null, null, false);
    }

    /// <summary>A layout's rectangle in the space of a node, where y points up.</summary>
    public static Box ToLocal(SKRect rect, Vector2 topLeft) =>
        new(topLeft + new Vector2(rect.Left, -rect.Bottom), topLeft + new Vector2(rect.Right, -rect.Top));

    /// <summary>Makes the shapes that drawing here needs, once for each layout: a job makes its own.</summary>
    /// <returns>False when the layout has no glyph to draw.</returns>
    private bool HasShapes()
    {
        if (!_isShaped)
        {
            (_glyphs, _pictures, _isShaped) = (GlyphShapes.ToBlob(_layout!), GlyphShapes.ToBlob(_layout!, pictures: true), true);
        }

        return _glyphs is not null || _pictures is not null;
    }

    private bool Serves(Vector2 scale, bool exactly)
    {
        var enlargement = scale / _scale;
        return exactly
            ? Vector2.Distance(enlargement, Vector2.One) < ScaleTolerance
            : MathF.Max(enlargement.X, enlargement.Y) <= MostEnlargement;
    }

    /// <summary>Settles what a picture of the text at a scale is to be, and the area that it stands for.</summary>
    private Picture Settle(TextLayout layout, SKRect bounds, Vector2 scale)
    {
        // The baseline lies between two rows of pixels, and a clear pixel all round keeps turned edges smooth.
        var baseline = layout.BaselineOf(0);
        var top = baseline - ((MathF.Ceiling((baseline - bounds.Top) * scale.Y) + 1) / scale.Y);
        var left = bounds.Left - (1 / scale.X);
        var width = (int)((bounds.Right - left) * scale.X) + 2;
        var height = (int)((bounds.Bottom - top) * scale.Y) + 2;
        var area = SKRect.Create(left, top, width / scale.X, height / scale.Y);
        return new Picture(layout, new SKSizeI(width, height), area, scale, _ink);
    }

    private void Begin(Painter painter, Picture picture)
    {
        _comingPicture = picture;
        _coming = painter.Aside.Begin(() => RenderAside(picture), static sprite => sprite.Pixels.Dispose());
    }

    /// <summary>Takes what was made on another thread in place of the picture there was; if nothing was, that stays.</summary>
    /// <returns>False if it had not begun, which it now never will, or if it failed.</returns>
    private bool TakeComing()
    {
        var made = _coming!.Take();
        if (made is not null)
        {
            Replace(made, _comingPicture!);
        }

        (_coming, _comingPicture) = (null, null);
        return made is not null;
    }

    /// <summary>Makes a picture here, the label's own shapes being made already.</summary>
    [MemberNotNull(nameof(_sprite))]
    private void Keep(Picture picture, SKPaint paint) => Replace(Render(picture, _glyphs, _pictures, paint), picture);

    [MemberNotNull(nameof(_sprite))]
    private void Replace(Sprite sprite, Picture picture)
    {
        _sprite?.Pixels.Dispose();
        (_sprite, _scale, _area) = (sprite, picture.Scale, picture.Area);
    }

    /// <summary>
    /// Draws a picture of the text on another thread, from shapes and a paint of its own, since the label may let go of
    /// its own meanwhile. The layout and its fonts are never disposed.
    /// </summary>
    private static Sprite RenderAside(Picture picture)
    {
        using var glyphs = GlyphShapes.ToBlob(picture.Layout);
        using var pictures = GlyphShapes.ToBlob(picture.Layout, pictures: true);
        using var paint = new SKPaint { IsAntialias = true };
        return Render(picture, glyphs, pictures, paint);
    }

    private static Sprite Render(Picture picture, SKTextBlob? glyphs, SKTextBlob? pictures, SKPaint paint)
    {
        var info = new SKImageInfo(picture.Size.Width, picture.Size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(picture.Scale.X, picture.Scale.Y);
        surface.Canvas.Translate(-picture.Area.Left, -picture.Area.Top);
        using var face = GlyphShapes.ToPath(picture.Layout);
        picture.Ink.Draw(surface.Canvas, glyphs, face, pictures, paint);
        return new Sprite("Text", surface.Snapshot(), new Vector2(picture.Area.Width, picture.Area.Height));
    }

    private void DrawDirectly(Painter painter, Vector2 topLeft, float opacity)
    {
        painter.UseLocalSpace();
        painter.Canvas.Translate(topLeft.X, -topLeft.Y);
        var faded = _ink with { Face = _ink.Face.Fade(opacity * painter.Alpha) };
        faded.Draw(painter.Canvas, _glyphs, finerFace: null, _pictures, painter.TextPaint);
    }

    /// <summary>What a picture of the text is drawn from, beside its shapes, and its size in pixels.</summary>
    private sealed record Picture(TextLayout Layout, SKSizeI Size, SKRect Area, Vector2 Scale, TextInk Ink);
}
