namespace Carrom.Game.Play.Rules;

/// <summary>What is asked of every piece before each physics step: has it stopped and, if not, has it fallen?</summary>
public static class PieceRules
{
    /// <summary>A piece this slow is stopped dead, even over a pocket.</summary>
    public static bool HasStopped(float speed, float stopSpeed) => speed <= stopSpeed;

    /// <summary>Whether a piece's centre came within a pocket anywhere on its last step.</summary>
    /// <remarks>The whole way is tested, because the hardest shots cover more than a small hole's width in one step.</remarks>
    public static bool FallsInto(Vector2 from, Vector2 to, Vector2 pocket, float radius)
    {
        var way = to - from;
        var share = way == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(pocket - from, way) / way.LengthSquared(), 0, 1);
        return Vector2.Distance(from + (way * share), pocket) <= radius;
    }
}
