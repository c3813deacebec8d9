/*
 * Checks that dragging a slider moves its value and its handle together, on a track of 400 with a
 * handle of 100.
 */
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Harness;

namespace Carrom.Tests.Engine.Widgets;

public sealed class SliderTests
{
    /// <summary>
    /// A press on the handle keeps its distance from the pointer: from 30 to 130 is 100 / 400 =
    /// 0.25 more, and 30 to 30 changes nothing. A press at -100 misses the handle, so it comes to
    /// the pointer: 0.5 - 0.25. Beyond the track the value stops at 1.
    /// </summary>
    [Theory]
    [InlineData(30, 45, 130, 0.75f)] // Held off-centre, by the part that stands out from the track.
    [InlineData(30, 0, 30, 0.5f)]
    [InlineData(-100, 0, -100, 0.25f)]
    [InlineData(0, 0, 3000, 1)]
    public void The_handle_follows_the_pointer_without_jumping(float pressX, float pressY, float releaseX, float value)
    {
        using var bench = new Bench();
        var slider = bench.Place(new Slider { Value = 0.5f }, new Vector2(400, 40));
        slider.Handle = slider.Node.AddChild(new Node("Handle") { Size = new Vector2(100) });
        var reported = slider.Value;
        slider.Changed += changed => reported = changed;

        var press = Driver.PixelOf(slider.Node, new Vector2(pressX, pressY));
        bench.Drag(press, Driver.PixelOf(slider.Node, new Vector2(releaseX, 0)));

        Assert.Equal(value, reported, 0.001f);
        Assert.Equal((value - 0.5f) * 400, slider.Handle.WorldPosition.X, 0.1f);
    }
}
