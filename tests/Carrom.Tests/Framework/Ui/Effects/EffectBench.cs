/*
 * Lets effect tests place components on a canvas and judge them by the pixels they produce. Place
 * gives a component a node of its own under the canvas, and ColorAt and Count take a new
 * photograph at each call, so they see the scene as it is at that moment. Positions are canvas
 * units from the middle with y pointing up, which PixelAt turns into picture pixels.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Harness;
using SkiaSharp;

namespace Carrom.Tests.Framework.Ui.Effects;

/// <summary>A bench on which things are placed and pixels are read back.</summary>
public abstract class EffectBench : IDisposable
{
    protected FrameworkBench Bench { get; } = new();

    /// <summary>Red and blue above, lime and white below.</summary>
    protected static Sprite Quarters { get; } =
        Paint(static (x, y) => y < 8 ? x < 8 ? SKColors.Red : SKColors.Blue : x < 8 ? SKColors.Lime : SKColors.White);

    public void Dispose()
    {
        Bench.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Sprite Plain(SKColor color) => Paint((_, _) => color);

    protected T Place<T>(T component, float size = 200, Vector2 position = default)
        where T : Component =>
        Bench.Canvas.AddChild(new Node(typeof(T).Name) { Size = new Vector2(size), Position = position }).Add(component);

    protected Vector2 PixelAt(float x, float y) => Driver.PixelOf(Bench.Canvas, new Vector2(x, y));

    protected SKColor ColorAt(float x, float y)
    {
        using var picture = Bench.Photograph();
        var pixel = PixelAt(x, y);
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    protected int Count(SKColor color)
    {
        using var picture = Bench.Photograph();
        return picture.Pixels.Count(pixel => pixel == color);
    }

    private static Sprite Paint(Func<int, int, SKColor> colorAt)
    {
        // Pixels are listed row by row from the top: index 17 is column 1 of row 1. The 256
        // entries must match the 16 by 16 bitmap.
        using var bitmap = new SKBitmap(16, 16) { Pixels = [.. Enumerable.Range(0, 256).Select(i => colorAt(i % 16, i / 16))] };
        return new Sprite("Painted", SKImage.FromBitmap(bitmap), new Vector2(16));
    }
}
