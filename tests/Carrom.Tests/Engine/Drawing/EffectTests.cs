/*
 * Plays particle emitters, trails and clips on a test bench and checks them by particle counts, by
 * pixels of a photographed frame and by allocations. Each test places its nodes, lets the bench's
 * time run, then looks at the result. xUnit builds a new instance for each test, so no test
 * inherits another's bench or clock.
 */
using Carrom.Engine.Animation;
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Harness;
using SkiaSharp;

namespace Carrom.Tests.Engine.Drawing;

public sealed class EffectTests : IDisposable
{
    private readonly Bench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_burst_flies_where_it_is_aimed_and_dies_without_touching_the_hosts_random_numbers()
    {
        var emitter = Emitter(new() { Burst = 10, Speed = 400, Spread = 0, Size = 40, Colors = [new(1, 0, 0)] });
        emitter.Play();
        _bench.Wait(0.5);
        Assert.Equal(10, emitter.Particles.Length);
        // At speed 400 with no spread, half a second carries the particles 200 units, onto the
        // sampled point.
        Assert.Equal(SKColors.Red, ColorAt(new Vector2(0, 200)));

        _bench.Wait(0.6);
        Assert.False(emitter.IsPlaying);
        // Equal only if this is the first number drawn from a generator seeded with 1.
        Assert.Equal(new Random(1).Next(), _bench.World.Host.Random.Next());
    }

    [Fact]
    public void A_flow_keeps_its_rate_and_its_cap_and_its_layers_follow_it()
    {
        var flow = new ParticleEffect { Rate = 20, Lifetime = 2 };
        var emitter = Emitter(flow);
        var layer = _bench.Place(new ParticleEmitter(flow) { MaxParticles = 5 }, parent: emitter.Node);
        emitter.Play();
        _bench.Wait(1.01);
        // Twenty a second for just over one second gives 20, none yet past the lifetime of 2; the
        // layer shares the flow but stops at its own cap.
        Assert.Equal((20, 5), (emitter.Particles.Length, layer.Particles.Length));

        emitter.Clear();
        Assert.False(layer.IsPlaying);
    }

    [Fact]
    public void A_trail_fades_along_the_way_as_it_was_drawn_and_is_gone_when_shown_again()
    {
        var mover = _bench.Canvas.AddChild(new Node("Mover") { DrawOffset = new Vector2(0, 200) });
        var trail = _bench.Place(new Trail { Width = 60, Lifetime = 0.5f }, parent: mover);
        mover.MoveXTo(400, 0.5f).Eased(Ease.Linear);
        _bench.Wait(0.5);
        Assert.InRange(ColorAt(new Vector2(380, 200)).Red, 200, 255);
        // Linear motion covers 800 units a second, so this point was passed 0.25 seconds ago, half
        // the trail's lifetime, while 380 was passed only 0.025 seconds ago.
        Assert.InRange(ColorAt(new Vector2(200, 200)).Red, 30, 130);

        trail.Node.Active = false;
        trail.Node.Active = true;
        // One frame is far shorter than the lifetime, so fading alone could not blacken the point.
        _bench.Frame();
        Assert.Equal(SKColors.Black, ColorAt(new Vector2(380, 200)));
    }

    [Fact]
    public void Effects_and_clips_allocate_nothing_once_they_are_under_way()
    {
        var emitter = Emitter(new() { Rate = 30, Speed = (50, 200), Size = 20, Spin = 90 });
        emitter.Node.Add(new Trail { Width = 20 });
        emitter.Node.Add(new ClipPlayer(new Clip("sway").Move("", (0, 0), (0.2f, 100), (0.4f, 0)))).Play("sway", loop: true);
        emitter.Play();
        // Created before the measured frames so that its own allocation is not counted.
        using var surface = _bench.CreateSurface();
        var canvas = surface.Canvas;

        Allocations.AssertNone(70, _ => _bench.World.RunFrame(Driver.FrameTime, canvas));
    }

    private ParticleEmitter Emitter(ParticleEffect effect)
    {
        using var white = new SKBitmap(8, 8);
        // White lets a particle's colour show unaltered when it tints the sprite.
        white.Erase(SKColors.White);
        var sprite = new Sprite("White", SKImage.FromBitmap(white), new Vector2(8));
        return _bench.Place(new ParticleEmitter(effect) { Sprite = sprite });
    }

    private SKColor ColorAt(Vector2 point)
    {
        using var picture = _bench.Photograph();
        var pixel = Driver.PixelOf(_bench.Canvas, point);
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
