/*
 * Strikes a bolt between two nodes 800 units apart and checks its point list, its pixels in a
 * photograph and its tie to the game clock. The points of the first frame serve as the reference
 * for the frames that follow. With the clock's scale at 0 they must stay as they are; at 1 they
 * are drawn again.
 */
using Carrom.Engine.Scene;
using Carrom.Framework.Ui.Motion;
using Carrom.Harness;

namespace Carrom.Tests.Framework.Ui.Motion;

public sealed class LightningTests
{
    [Theory]
    [InlineData(15, 17)]
    [InlineData(0.5f, 2)]
    public void A_bolt_is_drawn_between_its_nodes_anew_in_each_frame_of_game_time(float displacement, int points)
    {
        using var bench = new Bench();
        var bolt = bench.Place(new UVChainLightning { displacement = displacement, yOffset = 50, Width = 40 }, position: new(70));
        bolt.start = bench.Canvas.AddChild(new Node("Start") { Position = new Vector2(-400, 0) });
        bolt.target = bench.Canvas.AddChild(new Node("Target") { Position = new Vector2(400, 0) });
        bench.Frame();
        var struck = bolt.Points.ToArray();
        Assert.Equal((points, new Vector2(-400, 50), new Vector2(400, 50)), (struck.Length, struck[0], struck[^1]));

        using var picture = bench.Photograph();
        var onIt = bench.Canvas.Camera!.WorldToScreen((struck[0] + struck[1]) / 2);
        Assert.InRange(picture.GetPixel((int)onIt.X, (int)onIt.Y).Red, 200, 255);
        Assert.InRange(picture.GetPixel((int)onIt.X, (int)onIt.Y + 20).Red, 0, 50);

        bench.World.Clock.Scale = 0;
        bench.Frame();
        Assert.Equal(struck, bolt.Points);

        bench.World.Clock.Scale = 1;
        bench.Frame();
        // A bolt of two points has only its fixed ends, so a new frame repeats it; one of 17 must
        // differ.
        Assert.Equal(points == 2, struck.SequenceEqual(bolt.Points));
    }
}
