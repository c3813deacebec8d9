using Carrom.Engine.Scene;
using static Carrom.Game.Play.TableMeasures;

namespace Carrom.Game.Play.Computer;

/// <summary>The lines, contact points and baseline spots that the computer's shots are made of.</summary>
public static class ShotGeometry
{
    /// <summary>A contact point lies this much closer than touching, so that the pieces do meet.</summary>
    private const float ContactOverlap = 0.01f;

    private const float ScanStep = 0.01f;

    /// <summary>Below this product of their lengths, two vectors count as having one direction.</summary>
    private const float NegligibleLengths = 1e-15f;

    /// <summary>Whether a piece at a point blocks a path. A wary test: the path reaches as far backwards as forwards.</summary>
    public static bool IsInTheWay(Vector2 point, Vector2 start, Vector2 end, float clearance) =>
        GetPoint2LineDis(point, start, end, StrikerRadius, out var isObstacle) <= clearance && isObstacle;

    /// <summary>A point's distance from the line through two others.</summary>
    /// <remarks>An obstacle lies no farther from the start than the end does, plus <paramref name="ballR"/>.</remarks>
    public static float GetPoint2LineDis(Vector2 point, Vector2 start, Vector2 end, float ballR, out bool isObstacle)
    {
        var (offset, path) = (point - start, end - start);
        var length = path.Length();
        isObstacle = offset.Length() <= length + ballR;
        return MathF.Abs(path.X == 0 ? offset.X : Vector2.Cross(path, offset) / length);
    }

    /// <summary>Where the striker or a coin must be, inside the cushions, to send a piece toward a point.</summary>
    public static Vector2 GetBallImpactPos(Vector2 ballPos, Vector2 holePos, bool isCueBallImpact, Box cushions)
    {
        var radius = new Vector2(Radius(isCueBallImpact));
        return Vector2.Clamp(Behind(ballPos, holePos, isCueBallImpact), cushions.Min + radius, cushions.Max - radius);
    }

    /// <summary>A first guess at the striker's spot for sending a piece along a run, from which the scan sets out.</summary>
    public static Vector2 GetDirectSatrtPos(Vector2 run, float baseline)
    {
        var x = baseline * MathF.Abs(run.X) / MathF.Abs(run.Y);
        return new Vector2(MathF.Abs(x) <= BaselineReach ? x : 0, baseline);
    }

    /// <summary>The contact point whatever the cushions say. The computer plays no rebounds, so their point is zero.</summary>
    public static (Vector2 ReflectPos, Vector2 ImpactPos) GetBallReflectPosAndImpactPos(
        Vector2 ballPos, Vector2 holePos, bool isCueBallReflect) => (Vector2.Zero, Behind(ballPos, holePos, isCueBallReflect));

    /// <summary>The spots of a baseline from next to one of them: leftward to its end, then rightward to the other.</summary>
    public static IEnumerable<Vector2> ScanBaseline(Vector2 origin)
    {
        for (var steps = 1; origin.X - (steps * ScanStep) >= -BaselineReach; steps++)
        {
            yield return origin with { X = origin.X - (steps * ScanStep) };
        }

        for (var steps = 1; origin.X + (steps * ScanStep) <= BaselineReach; steps++)
        {
            yield return origin with { X = origin.X + (steps * ScanStep) };
        }
    }

    /// <summary>The cosine of the angle between the way something comes and the way the piece that it hits is to go.</summary>
    public static float CutCosine(Vector2 approach, Vector2 run)
    {
        var lengths = approach.Length() * run.Length();
        return lengths < NegligibleLengths ? 1 : Vector2.Dot(approach, run) / lengths;
    }

    private static float Radius(bool isCueBall) => isCueBall ? StrikerRadius : CoinRadius;

    private static Vector2 Behind(Vector2 piece, Vector2 goal, bool isCueBall) =>
        piece + ((Radius(isCueBall) + CoinRadius - ContactOverlap) * Vector2.Normalize(piece - goal));
}
