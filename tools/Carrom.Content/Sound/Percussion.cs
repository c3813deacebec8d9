using static Carrom.Content.Sound.Signal;

namespace Carrom.Content.Sound;

/// <summary>Things that are struck or rubbed: discs, the board, hand drums and a little brass.</summary>
internal static class Percussion
{
    /// <summary>A small piece of hard wood, with the uneven overtones of a free plate.</summary>
    public static float[] Disc(double hertz, double decay) => Sum(
        Ring(
            new(hertz, 1, decay),
            new(hertz * 1.21, -0.55, decay * 0.8),
            new(hertz * 1.68, 0.6, decay * 0.65),
            new(hertz * 2.32, -0.35, decay * 0.45),
            new(hertz * 3.61, 0.16, decay * 0.3)),
        Burst(hertz * 1.7, 2.2, decay * 0.4));

    /// <summary>A plywood panel in a heavy frame.</summary>
    public static float[] Board(double hertz, double decay) => Sum(
        Ring(
            new(hertz, 0.8, decay),
            new(hertz * 1.59, -0.75, decay * 0.8),
            new(hertz * 2.37, 0.7, decay * 0.6),
            new(hertz * 3.13, -0.5, decay * 0.45),
            new(hertz * 4.41, 0.35, decay * 0.3)),
        Burst(hertz * 3.5, 3, decay * 0.35));

    /// <summary>A box of air, whose note drops as the blow dies away.</summary>
    public static float[] Hollow(double hertz, double decay) =>
        Ring(new(hertz, 1, decay), new(hertz * 2.14, 0.4, decay * 0.5), new(hertz * 3.4, 0.15, decay * 0.3))
            .Glide(fromRatio: 1.3, decay)
            .Attack(0.001);

    /// <summary>Something sliding over powdered wood, or through the air.</summary>
    public static float[] Swish(double seconds, double fromHertz, double toHertz) =>
        Noise(seconds, progress => Ease(progress * 4) * Ease((1 - progress) * 1.4))
            .Band(time => double.Lerp(fromHertz, toHertz, time / seconds), sharpness: 1.6);

    /// <summary>The tabla's small drum, tuned to the tonic; a long decay is an open stroke and a short one a tap.</summary>
    public static float[] TrebleDrum(double decay) => Sum(
        Ring(
            new(Scale.Tonic, 0.55, decay),
            new(Scale.Tonic * 2, 0.5, decay * 0.9),
            new(Scale.Tonic * 3.01, 0.3, decay * 0.6),
            new(Scale.Tonic * 4.02, 0.14, decay * 0.45),
            new(Scale.Tonic * 5.05, 0.07, decay * 0.3)),
        Burst(2200, 0.7, 0.004)).Attack(0.001);

    /// <summary>The tabla's large drum, pressed by the wrist so that its note rises.</summary>
    public static float[] BassDrum() => Sum(
        Ring(new(110, 1, 0.17), new(221, 0.35, 0.08), new(337, 0.15, 0.04)).Glide(fromRatio: 0.78, seconds: 0.2),
        Burst(500, 0.9, 0.006)).Attack(0.002);

    /// <summary>A small brass bell; its two lowest modes beat, which is the shimmer.</summary>
    public static float[] Bell(double hertz, double decay = 0.28) => Ring(
        new(hertz, 0.6, decay),
        new(hertz + 4, 0.25, decay),
        new(hertz * 2.76, 0.22, decay * 0.4),
        new(hertz * 5.4, 0.08, decay * 0.18)).Attack(0.0006);

    /// <summary>A gold coin falling on others.</summary>
    public static float[] Clink(double hertz) => Sum(
        Ring(new(hertz, 0.7, 0.045), new(hertz * 1.5, 0.45, 0.04), new(hertz * 2.33, 0.3, 0.025), new(hertz * 3.9, 0.15, 0.012)),
        Burst(6000, 0.6, 0.002));
}
