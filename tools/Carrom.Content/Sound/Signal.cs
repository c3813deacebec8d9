using Carrom.Engine.Audio;

namespace Carrom.Content.Sound;

/// <summary>The few sources and treatments of mono samples that every instrument is made of.</summary>
internal static class Signal
{
    public const int Rate = Mixer.SampleRate;

    // After this many decay times a sound is 70 dB down.
    private const double DecaysToSilence = 8;
    private const double HighestHertz = 14_000;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Resonances, all set going at once.</summary>
    public static float[] Ring(params IReadOnlyList<Mode> modes)
    {
        var samples = new float[Frames(modes.Max(mode => mode.Decay) * DecaysToSilence)];
        foreach (var mode in modes.Where(mode => mode.Hertz < HighestHertz))
        {
            var turn = Complex.FromPolarCoordinates(Math.Exp(-1 / (mode.Decay * Rate)), Math.Tau * mode.Hertz / Rate);
            var phasor = new Complex(mode.Level, 0);
            foreach (ref var sample in samples.AsSpan(0, Frames(mode.Decay * DecaysToSilence)))
            {
                sample += (float)phasor.Imaginary;
                phasor *= turn;
            }
        }

        return samples;
    }

    /// <summary>White noise under an envelope, which is given the progress from 0 to 1.</summary>
    public static float[] Noise(double seconds, Func<double, double> envelope, int seed = 1)
    {
        var random = new Random(seed);
        float[] white = [.. Enumerable.Range(0, Frames(seconds)).Select(_ => (random.NextSingle() * 2) - 1)];
        return white.Shape(time => envelope(time / seconds));
    }

    /// <summary>The short puff of noise with which two things meet.</summary>
    public static float[] Burst(double hertz, double level, double decay) =>
        Noise(decay * DecaysToSilence, progress => level * Math.Exp(-progress * DecaysToSilence), (int)hertz)
            .Band(_ => hertz, sharpness: 0.8);

    public static float[] Sum(params IReadOnlyList<float[]> parts)
    {
        var sum = new float[parts.Max(part => part.Length)];
        foreach (var part in parts)
        {
            for (var i = 0; i < part.Length; i++)
            {
                sum[i] += part[i];
            }
        }

        return sum;
    }

    public static float[] Gain(this float[] samples, double gain) => samples.Shape(_ => gain);

    /// <summary>Softens the start, as a finger does where a mallet would not.</summary>
    public static float[] Attack(this float[] samples, double seconds) => samples.Shape(time => Ease(time / seconds));

    /// <summary>Stops the ringing, as a hand laid on a string does.</summary>
    public static float[] Damp(this float[] samples, double after, double over) =>
        samples[..Math.Min(samples.Length, Frames(after + over))].Shape(time => 1 - Ease((time - after) / over));

    /// <summary>Keeps what lies around a frequency, which may move with time.</summary>
    public static float[] Band(this float[] samples, Func<double, double> hertzAt, double sharpness)
    {
        var result = new float[samples.Length];
        double bandState = 0, lowState = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // A state-variable filter, which stays calm while it is swept.
            var g = Math.Tan(Math.PI * hertzAt((double)i / Rate) / Rate);
            var band = (bandState + (g * (samples[i] - lowState))) / (1 + (g * (g + (1 / sharpness))));
            bandState = (2 * band) - bandState;
            lowState += 2 * g * band;
            result[i] = (float)(band / sharpness);
        }

        return result;
    }

    /// <summary>Glides from a ratio of the pitch to the pitch itself.</summary>
    public static float[] Glide(this float[] samples, double fromRatio, double seconds)
    {
        var result = new List<float>(samples.Length);
        for (var position = 0.0; position < samples.Length - 1;)
        {
            var index = (int)position;
            result.Add(float.Lerp(samples[index], samples[index + 1], (float)(position - index)));
            position += double.Lerp(fromRatio, 1, Ease(result.Count / (seconds * Rate)));
        }

        return [.. result];
    }

    /// <summary>A smooth step from 0 to 1.</summary>
    public static double Ease(double progress) =>
        progress <= 0 ? 0 : progress >= 1 ? 1 : progress * progress * (3 - (2 * progress));

    private static float[] Shape(this float[] samples, Func<double, double> gainAt)
    {
        var result = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            result[i] = (float)(samples[i] * gainAt((double)i / Rate));
        }

        return result;
    }
}
