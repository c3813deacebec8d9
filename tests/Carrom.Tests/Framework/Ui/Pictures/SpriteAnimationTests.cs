/*
 * Plays a three-frame flip book at 8 frames a second in steps of 0.1 s and writes down the sprite
 * shown after each step. The cases cover stopping at the end, looping, and looping backwards.
 */
using Carrom.Engine.Drawing;
using Carrom.Framework.Ui.Pictures;
using Carrom.Harness;
using SkiaSharp;

namespace Carrom.Tests.Framework.Ui.Pictures;

public sealed class SpriteAnimationTests
{
    [Theory]
    [InlineData(false, false, "-1-1-2-2-2-2")]
    [InlineData(true, false, "-1-1-2-2-0-0")]
    [InlineData(true, true, "-2-2-1-1-0-0")]
    public void A_flip_book_steps_once_its_time_is_exceeded_and_stops_or_wraps_at_the_end(bool loop, bool backwards, string shown)
    {
        using var bench = new Bench();
        using var pixels = SKImage.Create(new SKImageInfo(1, 1));
        var image = bench.Place(new Image());
        var book = image.Node.Add(new SpriteAnimation
        {
            SpriteFrames = [.. Enumerable.Range(0, 3).Select(frame => new Sprite($"-{frame}", pixels, Vector2.One))],
            FPS = 8,
            AutoPlay = true,
            Loop = loop,
        });
        bench.Frame(TimeSpan.FromSeconds(0.1));
        if (backwards)
        {
            book.PlayReverse();
        }

        Assert.Null(image.Sprite);
        // A sprite is due after more than 0.125 s, which takes two steps of 0.1 s. The surplus of
        // 0.075 s is not carried over, or some sprites would last a single step.
        Assert.Equal(shown, string.Concat(Enumerable.Range(0, 6).Select(_ =>
        {
            bench.Frame(TimeSpan.FromSeconds(0.1));
            return image.Sprite?.Name;
        })));
        Assert.Equal(loop, book.IsPlaying);

        book.Stop();
        bench.Wait(1);
        // Stopping rewinds to the first sprite, and a further second changes nothing.
        Assert.Equal("-0", image.Sprite?.Name);
    }
}
