namespace Carrom.Content.Sound;

/// <summary>A stereo recording of a fixed length that sounds are laid onto, and its finishing for the game.</summary>
internal sealed class Tape(double seconds, Room room, bool loops = false)
{
    // Every sound is brought to this level over its loudest stretch, unless its peak reaches the limit first.
    private const double Loudness = 0.17;
    private const double LoudnessSeconds = 0.3;
    private const double PeakLimit = 1.6;

    // Peaks are rounded off between these levels, which gives a knock body. The rest is room for the encoder's error.
    private const float Knee = 0.55f;
    private const float Ceiling = 0.84f;

    private const double LoopOverhangSeconds = 10;
    private const double FadeShare = 0.25;
    private const double MaxFadeSeconds = 0.4;

    private readonly int _length = Signal.Frames(seconds);
    private readonly Vector2[] _frames = new Vector2[Signal.Frames(loops ? seconds + LoopOverhangSeconds : seconds)];

    /// <summary>Lays a sound down, from -1 (left) to 1 (right).</summary>
    public Tape Add(double at, float[] sound, double gain = 1, double pan = 0)
    {
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        var sides = new Vector2((float)left, (float)right) * (float)gain;
        var frames = _frames.AsSpan(Signal.Frames(at));
        for (var i = 0; i < Math.Min(sound.Length, frames.Length); i++)
        {
            frames[i] += sides * sound[i];
        }

        return this;
    }

    /// <summary>The left and right channels, in their room, levelled, and either fading to silence or joined in a loop.</summary>
    public float[][] Finish()
    {
        Vector2[] frames = [.. _frames];
        room.Reverberate(frames);
        frames = loops ? WrapOverhang(frames) : FadeOut(frames);
        var gain = (float)Math.Min(Loudness / LoudestLevel(frames), PeakLimit / frames.Max(Peak));
        return [[.. frames.Select(frame => RoundOff(frame.X * gain))], [.. frames.Select(frame => RoundOff(frame.Y * gain))]];
    }

    private static float RoundOff(float sample)
    {
        var excess = (MathF.Abs(sample) - Knee) / (Ceiling - Knee);
        return excess <= 0 ? sample : MathF.CopySign(float.Lerp(Knee, Ceiling, MathF.Tanh(excess)), sample);
    }

    /// <summary>What rings past the end is heard at the start, so the loop has no seam.</summary>
    private Vector2[] WrapOverhang(Vector2[] frames)
    {
        for (var i = _length; i < frames.Length; i++)
        {
            frames[i % _length] += frames[i];
        }

        return frames[.._length];
    }

    private Vector2[] FadeOut(Vector2[] frames)
    {
        var fade = Signal.Frames(Math.Min(seconds * FadeShare, MaxFadeSeconds));
        for (var i = 0; i < fade; i++)
        {
            frames[^(i + 1)] *= (float)Signal.Ease((double)i / fade);
        }

        return frames;
    }

    private static double LoudestLevel(Vector2[] frames)
    {
        var window = Signal.Frames(LoudnessSeconds);
        double energy = 0, most = 0;
        for (var i = 0; i < frames.Length; i++)
        {
            energy += frames[i].LengthSquared() - (i < window ? 0 : frames[i - window].LengthSquared());
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / (2 * window));
    }

    private static float Peak(Vector2 frame) => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
}
