namespace Carrom.Lab;

/// <summary>The random draws that the verbs set their trials up with.</summary>
internal static class RandomExtensions
{
    public static float Between(this Random random, float least, float most) => float.Lerp(least, most, random.NextSingle());

    public static Vector2 Direction(this Random random)
    {
        var (sin, cos) = float.SinCosPi(random.Between(-1, 1));
        return new Vector2(cos, sin);
    }
}
