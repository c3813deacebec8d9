namespace Carrom.Content.Sound;

/// <summary>Raga Bhupali on D, the five notes of every tune, so that whatever sounds together is in harmony.</summary>
internal static class Scale
{
    public const double Tonic = 293.66;

    private const string Letters = "SRGPD";

    // Just intervals, which lie still against the drone.
    private static readonly double[] Ratios = [1, 9 / 8.0, 5 / 4.0, 3 / 2.0, 5 / 3.0];

    /// <summary>The steps above the tonic of a note in sargam: a letter, then ' for each octave up or , for each down.</summary>
    public static int Degree(string note) =>
        Letters.IndexOf(note[0], StringComparison.Ordinal) + (Letters.Length * (note.Count('\'') - note.Count(',')));

    public static double Hertz(string note) => Hertz(Degree(note));

    public static double Hertz(int degree)
    {
        var octave = (int)Math.Floor((double)degree / Ratios.Length);
        return Math.ScaleB(Tonic * Ratios[degree - (octave * Ratios.Length)], octave);
    }
}
