namespace Carrom.Content.Sound;

/// <summary>The reverberation of a place, made by eight delay lines that feed one another.</summary>
/// <param name="Size">Scales the time between reflections.</param>
/// <param name="Seconds">How long the echo takes to fall by 60 dB.</param>
/// <param name="Level">The share of echo.</param>
internal sealed record Room(double Size, double Seconds, float Level)
{
    // How much treble survives each reflection.
    private const float Brightness = 0.6f;

    private static readonly int[] Delays = [1123, 1361, 1583, 1801, 2111, 2393, 2711, 3049];

    /// <summary>The small furnished room in which the board stands.</summary>
    public static Room Parlour { get; } = new(0.27, 0.26, 0.05f);

    /// <summary>Where the music is played.</summary>
    public static Room Courtyard { get; } = new(1, 1.7, 0.13f);

    public void Reverberate(Span<Vector2> frames)
    {
        float[][] lines = [.. Delays.Select(delay => new float[(int)(delay * Size)])];
        float[] feedback = [.. lines.Select(line => (float)Math.Pow(0.001, line.Length / (Seconds * Signal.Rate)))];
        var echoes = new float[lines.Length];
        for (var i = 0; i < frames.Length; i++)
        {
            var wet = Vector2.Zero;
            for (var n = 0; n < lines.Length; n++)
            {
                echoes[n] += Brightness * ((lines[n][i % lines[n].Length] * feedback[n]) - echoes[n]);
                wet += (n % 2 == 0 ? Vector2.UnitX : Vector2.UnitY) * echoes[n];
            }

            // Taking twice the mean from each line scatters the echoes without changing their energy.
            var scatter = 2 * (wet.X + wet.Y) / lines.Length;
            var dry = frames[i].X + frames[i].Y;
            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][i % lines[n].Length] = echoes[n] - scatter + (n % 4 < 2 ? dry : -dry);
            }

            frames[i] += wet * Level;
        }
    }
}
