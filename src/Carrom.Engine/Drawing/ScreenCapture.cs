using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>Takes pictures of the scene as it stands. They are drawn anew in software, whatever draws the window.</summary>
public static class ScreenCapture
{
    /// <param name="world">The scene.</param>
    /// <param name="pixels">A part of the window; its size is cut to whole pixels.</param>
    /// <param name="camera">Leaves out what other cameras see.</param>
    /// <param name="magnification">The picture's pixels along each pixel of the window.</param>
    public static Sprite Capture(this World world, Box pixels, Camera? camera = null, int magnification = 1)
    {
        var size = Vector2.Truncate(pixels.Size) * magnification;
        if (size.X < 1 || size.Y < 1)
        {
            throw new ArgumentException("There is no whole pixel to capture.", nameof(pixels));
        }

        using var whole = DrawWindow(world, camera, magnification);
        using var part = CreateSurface(size);
        var corner = Vector2.Round(pixels.Min) * magnification;
        part.Canvas.Clear(SKColors.Black);
        part.Canvas.DrawSurface(whole, -corner.X, -corner.Y);
        return new Sprite(nameof(Capture), part.Snapshot(), size);
    }

    /// <summary>Replaces the file if there is one.</summary>
    public static void SavePng(this Sprite picture, string file)
    {
        using var png = picture.Pixels.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(file, png.AsSpan());
    }

    private static SKSurface DrawWindow(World world, Camera? camera, int magnification)
    {
        world.Screen.Magnification = magnification;
        try
        {
            var surface = CreateSurface(world.Screen.Window.Size);
            var list = new DrawList(world.Root, world.Screen) { OnlyCamera = camera };
            list.Rebuild();
            using var painter = new Painter();
            painter.Paint(list, surface.Canvas, world.Log);
            return surface;
        }
        finally
        {
            world.Screen.Magnification = 1;
        }
    }

    private static SKSurface CreateSurface(Vector2 size) =>
        SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKImageInfo.PlatformColorType, SKAlphaType.Opaque))
        ?? throw new InvalidOperationException($"There is no room for a picture of {size.X} by {size.Y} pixels.");
}
