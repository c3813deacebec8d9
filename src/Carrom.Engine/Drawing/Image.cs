using Carrom.Engine.Scene;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>Shows a sprite in its node's rectangle, on the table or on the canvas.</summary>
public class Image : Visual, ICopyable
{
    private SizeWatch _sizeWatch;

    /// <summary>Whether it was last drawn at rest; one drawn while its size changed is drawn crisper once it holds still.</summary>
    private bool _wasSteady = true;

    public Sprite? Sprite { get; set; }

    public ImageFit Fit { get; set; }

    /// <summary>The node's units for each unit of the sprite's nine-slice border.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>White added to the picture, from 0 to 1.</summary>
    public float Brightness { get; set; }

    /// <summary>Crisper and cheaper, but a slow glide would judder: turn it off for what moves freely.</summary>
    public bool SnapsToPixels { get; set; } = true;

    /// <summary>How much of the picture shows, from 0 to 1, from the left.</summary>
    public float Fill
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Above 0, the pointer passes through where the picture is less opaque than this.</summary>
    public float LeastAlphaToCatch { get; set; }

    internal override bool IsOpaque =>
        Sprite?.Pixels.AlphaType == SKAlphaType.Opaque && Color.A >= 1 && Fill == 1 && Fit != ImageFit.Contain && !NeedsMesh;

    internal override bool ReadiesWhenHidden => true;

    public override bool Contains(Vector2 localPoint) =>
        base.Contains(localPoint) && (LeastAlphaToCatch <= 0 || AlphaAt(localPoint) >= LeastAlphaToCatch);

    /// <summary>Gives the node the size that the sprite was designed for.</summary>
    public void UseNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    public Component Copy() => new Image
    {
        Sprite = Sprite,
        Color = Color,
        Material = Material,
        CatchesPointer = CatchesPointer,
        FillsWindow = FillsWindow,
        Fit = Fit,
        BorderScale = BorderScale,
        Brightness = Brightness,
        SnapsToPixels = SnapsToPixels,
        Fill = Fill,
        LeastAlphaToCatch = LeastAlphaToCatch,
    };

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null || Fill == 0)
        {
            return;
        }

        var rect = Fitted(painter.Rect, Sprite.Size);
        if (Fill < 1)
        {
            painter.UseLocalSpace();
            painter.Canvas.ClipRect((rect with { Max = rect.PointAt(new Vector2(Fill, 1)) }).ToSkiaFlipped());
        }

        painter.DrawSprite(Sprite, rect, new SpriteStyle(Color)
        {
            Brightness = Brightness,
            BorderScale = BorderScale,
            SnapsToPixels = SnapsToPixels,
            IsSteady = _wasSteady = _sizeWatch.IsSteady(painter, rect.Size),
        });
    }

    internal override bool TryLook(Box rect, out VisualLook look, out Box area)
    {
        var numbers = new Vector4(Brightness, BorderScale, Fill, (float)Fit);
        look = new VisualLook(Sprite, null, Color, default, numbers, new Vector4(SnapsToPixels ? 1 : 0), _wasSteady);
        area = Sprite is null ? default : Fitted(rect, Sprite.Size);

        // A kind of image of its own may draw more than its properties say.
        return !NeedsMesh && GetType() == typeof(Image);
    }

    /// <summary>A nine-sliced picture is read as if it were stretched evenly.</summary>
    private float AlphaAt(Vector2 localPoint)
    {
        if (Sprite is null)
        {
            return 0;
        }

        var rect = Fitted(Node.Rect, Sprite.Size);
        var share = (localPoint - rect.Min) / rect.Size;
        using var pixels = Sprite.Pixels.PeekPixels();
        var (x, y) = ((int)MathF.Floor(share.X * pixels.Width), (int)MathF.Floor((1 - share.Y) * pixels.Height));
        return pixels.Rect.Contains(x, y) ? pixels.GetPixelAlpha(x, y) : 0;
    }

    private Box Fitted(Box rect, Vector2 native)
    {
        var ratio = rect.Size / native;
        return Fit switch
        {
            ImageFit.Contain => Box.Around(rect.Center, native * MathF.Min(ratio.X, ratio.Y)),
            ImageFit.Cover => Box.Around(rect.Center, native * MathF.Max(ratio.X, ratio.Y)),
            _ => rect,
        };
    }
}
