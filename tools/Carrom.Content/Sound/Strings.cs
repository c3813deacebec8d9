using static Carrom.Content.Sound.Signal;

namespace Carrom.Content.Sound;

/// <summary>The plucked instruments, each a stack of a string's partials.</summary>
internal static class Strings
{
    /// <summary>The voice of every tune: a bright pair of strings, tuned a hair apart, over a wooden body.</summary>
    public static float[] Pluck(double hertz)
    {
        var decay = 0.62 * Math.Sqrt(Scale.Tonic / hertz);
        return Sum(
            Ring([.. Partials(hertz * 0.9994, 16, 0.42, decay, 0.32), .. Partials(hertz * 1.0012, 10, 0.2, decay * 0.8, 0.32)]),
            Burst(2600, 0.3, 0.003),
            Percussion.Board(190, 0.018).Gain(0.05)).Attack(0.0012);
    }

    /// <summary>A thick string under the thumb.</summary>
    public static float[] Bass(double hertz) => Ring([.. Partials(hertz, 7, 0.7, 1, 0.8)]).Attack(0.008);

    /// <summary>A tanpura's string, whose curved bridge sweeps a buzz down through the overtones.</summary>
    public static float[] Drone(double hertz)
    {
        var tone = Ring([.. Partials(hertz, 36, 0.3, 2.6, 0.03)]).Damp(after: 4, over: 3);
        var buzz = tone.Band(time => 850 + (2300 * Math.Exp(-time / 1.3)), sharpness: 4);
        return Sum(tone.Attack(0.09), buzz.Gain(9).Attack(0.5));
    }

    /// <param name="dulling">How much sooner each partial dies than the one below it.</param>
    private static IEnumerable<Mode> Partials(double hertz, int count, double level, double decay, double dulling)
    {
        const double pluckedAt = 0.137;
        const double stiffness = 0.00001;
        return Enumerable.Range(1, count).Select(n => new Mode(
            hertz * n * (1 + (stiffness * n * n)),
            level * Math.Sin(Math.PI * n * pluckedAt) / Math.Sin(Math.PI * pluckedAt) / Math.Pow(n, 1.55),
            decay / (1 + (dulling * (n - 1)))));
    }
}
