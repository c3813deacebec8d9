namespace Carrom.Engine.Animation;

/// <summary>The pace of a motion: how far it has come after each share of its time. The default is linear.</summary>
public readonly record struct Ease
{
    private const float UsualOvershoot = 1.70158f;

    private readonly Func<float, float, float>? _curve;

    private Ease(Func<float, float, float> curve) => (_curve, Overshoot) = (curve, UsualOvershoot);

    public static Ease Linear => default;

    public static Ease InQuad => new(static (t, _) => t * t);

    public static Ease OutQuad => new(static (t, _) => t * (2 - t));

    public static Ease OutCubic => new(static (t, _) => 1 - MathF.Pow(1 - t, 3));

    public static Ease InOutSine => new(static (t, _) => (1 - float.CosPi(t)) / 2);

    public static Ease OutCirc => new(static (t, _) => MathF.Sqrt(t * (2 - t)));

    /// <summary>Passes the goal and settles back: <c>Ease.OutBack with { Overshoot = 1.3f }</c> does so more gently.</summary>
    public static Ease OutBack => new(static (t, overshoot) => 1 - Back(1 - t, overshoot));

    /// <summary>Drops on the goal and bounces three times.</summary>
    public static Ease OutBounce => new(static (t, _) => Bounce(t));

    /// <summary>How strongly <see cref="OutBack"/> swings; the usual amount gives a tenth.</summary>
    public float Overshoot { get; init; }

    /// <summary>Exactly 0 at the start and exactly 1 at the end.</summary>
    public float At(float time) => time switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => _curve?.Invoke(time, Overshoot) ?? time,
    };

    private static float Back(float t, float overshoot) => t * t * (((overshoot + 1) * t) - overshoot);

    private static float Bounce(float t)
    {
        // Measured in the time of the first fall, each bounce is half as long and a quarter as high as the one before.
        var falls = t * 2.75f;
        var (peak, height) = falls switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + ((falls - peak) * (falls - peak));
    }
}
