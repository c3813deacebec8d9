namespace Carrom.Engine.Drawing;

/// <summary>The numbers that a random value is drawn from, written as <c>(least, most)</c> or as one number.</summary>
public readonly record struct Interval(float Least, float Most)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Least, float Most) ends) => new(ends.Least, ends.Most);

    public float Pick(Random random) => float.Lerp(Least, Most, random.NextSingle());
}
