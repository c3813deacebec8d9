using System.Runtime.InteropServices;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Drawing;

/// <summary>Throws copies of a sprite from its node as an effect describes. Hiding it ends the effect.</summary>
/// <remarks>Playing and clearing also reach the emitters below its node, so layers make one effect.</remarks>
public sealed class ParticleEmitter(ParticleEffect effect) : Visual, IUpdate, ICopyable
{
    private readonly List<Particle> _particles = new(effect.Burst + (int)MathF.Ceiling(effect.Rate * effect.Lifetime.Most) + 1);
    private Random? _random;
    private float _flowLeft;
    private float _due;

    /// <summary>Counts the steps taken while playing: two drawings between the same two steps are alike.</summary>
    private long _steps;

    public ParticleEffect Effect { get; } = effect;

    public Sprite? Sprite { get; set; }

    /// <summary>While so many are alive, no more are born.</summary>
    public int MaxParticles { get; set; } = 256;

    /// <summary>Plays by itself every time it is shown.</summary>
    public bool PlaysWhenShown { get; set; }

    /// <summary>Counts real seconds, so that it also plays while the game is paused.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>Still emitting, or with particles alive.</summary>
    public bool IsPlaying => _flowLeft > 0 || _due >= 1 || _particles.Count > 0;

    /// <summary>Oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Emits from the beginning; particles that are alive live on.</summary>
    public void Play() => ForEachLayer(static layer => layer.Begin());

    /// <summary>Stops, and removes the particles too.</summary>
    public void Clear() => ForEachLayer(static layer => layer.OnDisabled());

    public void Update(float delta) => Simulate(UsesRealTime ? World.Clock.RealDelta : delta);

    /// <summary>Moves this layer on. A component that draws the particles itself disables the emitter and calls this.</summary>
    public void Simulate(float delta)
    {
        if (!IsPlaying)
        {
            return;
        }

        _steps++;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Advance(Effect, delta);
        }

        _particles.RemoveAll(static particle => particle.Age >= 1);
        Emit(delta);
    }

    public Component Copy() => new ParticleEmitter(Effect)
    {
        Sprite = Sprite,
        Color = Color,
        MaxParticles = MaxParticles,
        PlaysWhenShown = PlaysWhenShown,
        UsesRealTime = UsesRealTime,
    };

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
        {
            return;
        }

        var toScreen = painter.ToScreen;
        foreach (ref readonly var particle in Particles)
        {
            var pose = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Rotation));
            pose.Translation = particle.Position;
            painter.ToScreen = pose * toScreen;
            var rect = Box.Around(Vector2.Zero, Sprite.Size * (particle.Size / Sprite.Size.X));
            painter.DrawSprite(Sprite, rect, new SpriteStyle(particle.Color * Color));
        }
    }

    /// <remarks>
    /// Its particles lie as they are until it steps on, and with none it draws nothing, so a board's pockets and a chest's
    /// sparks at rest leave the frame still.
    /// </remarks>
    internal override bool TryLook(Box rect, out VisualLook look, out Box area)
    {
        // A float holds every whole number up to 2^24 exactly.
        const long Part = 1 << 20;
        look = new VisualLook(Sprite, null, Color, default, new Vector4(_steps % Part, _steps / Part, _particles.Count, 0), default, IsSettled: true);
        area = Sprite is null ? default : Reach(Sprite);

        // A shader may draw more than the particles say.
        return !NeedsMesh;
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenShown)
        {
            Begin();
        }
    }

    protected override void OnDisabled()
    {
        (_due, _flowLeft) = (0, 0);
        _particles.Clear();
    }

    /// <summary>Where the particles may draw, turned as they are: each within the circle round its corners.</summary>
    private Box Reach(Sprite sprite)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var diagonal = sprite.Size.Length() / sprite.Size.X / 2;
        foreach (ref readonly var particle in Particles)
        {
            var reach = new Vector2(particle.Size * diagonal);
            (least, most) = (Vector2.Min(least, particle.Position - reach), Vector2.Max(most, particle.Position + reach));
        }

        return _particles.Count == 0 ? default : new Box(least, most);
    }

    private void Begin() => (_due, _flowLeft) = (Effect.Burst, Effect.Rate > 0 ? float.PositiveInfinity : 0);

    private void ForEachLayer(Action<ParticleEmitter> act)
    {
        foreach (var layer in Node.FindAll<ParticleEmitter>())
        {
            act(layer);
        }
    }

    private void Emit(float delta)
    {
        var flow = MathF.Min(delta, _flowLeft);
        _flowLeft -= flow;
        for (_due += Effect.Rate * flow; _due >= 1; _due--)
        {
            if (_particles.Count < MaxParticles)
            {
                var random = _random ??= new Random(Seed());
                var origin = Node.Rect.PointAt(new Vector2(random.NextSingle(), random.NextSingle()));
                _particles.Add(new Particle(Effect, origin, random));
            }
        }
    }

    /// <summary>The same in every run, yet not drawn from the host's numbers: an effect must never change the play.</summary>
    private int Seed() => Node.Path.Aggregate(
        (int)World.Clock.Frame ^ Node.WorldPosition.X.GetHashCode(), static (seed, letter) => (seed * 31) + letter);
}
