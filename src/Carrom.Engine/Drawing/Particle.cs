/*
 * Draws a particle's starting values from the effect once, then ages, moves and fades it in place
 * with each Advance, until the emitter drops it at an Age of 1 or more.
 */
namespace Carrom.Engine.Drawing;

/// <summary>One live particle, in the space of its emitter's node.</summary>
public struct Particle
{
    /// <summary>The middle of every fan, anticlockwise from the right.</summary>
    private const float FanMiddle = 90;

    private readonly Color _birthColor;
    private readonly float _birthSize;
    private readonly float _lifetime;
    private readonly float _spin;
    private Vector2 _velocity;

    internal Particle(ParticleEffect effect, Vector2 origin, Random random)
    {
        // A Spread of 60 gives angles from 60 to 120 degrees.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(FanMiddle + (effect.Spread * (random.NextSingle() - 0.5f))));
        Position = origin + (new Vector2(cos, sin) * effect.Radius.Pick(random));
        Rotation = effect.Rotation.Pick(random);
        _velocity = new Vector2(cos, sin) * effect.Speed.Pick(random);
        _birthColor = effect.Colors[random.Next(effect.Colors.Count)];
        _birthSize = effect.Size.Pick(random);
        // With a lifetime of 0, Age would become 0/0, a NaN that never passes the emitter's
        // removal test.
        _lifetime = MathF.Max(effect.Lifetime.Pick(random), float.Epsilon);
        _spin = effect.Spin.Pick(random);
        // A step of no time sets Size and Color before the first drawing.
        Advance(effect, delta: 0);
    }

    public Vector2 Position { readonly get; private set; }

    public float Rotation { readonly get; private set; }

    public float Size { readonly get; private set; }

    public Color Color { readonly get; private set; }

    /// <summary>The share of its life that has passed.</summary>
    public float Age { readonly get; private set; }

    internal void Advance(ParticleEffect effect, float delta)
    {
        Age += delta / _lifetime;
        // Drag 2 over half a second leaves about 37% of the speed, however the time is split.
        _velocity = (_velocity * MathF.Exp(-effect.Drag * delta)) + (effect.Gravity * delta);
        Position += _velocity * delta;
        Rotation += _spin * delta;
        Size = _birthSize * float.Lerp(1, effect.EndScale, Age);
        var left = 1 - Age;
        // With FadeOut 0.4, an Age of 0.8 gives 0.2 / 0.4 = 0.5.
        Color = _birthColor.Fade(left < effect.FadeOut ? left / effect.FadeOut : 1);
    }
}
