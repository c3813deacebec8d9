using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;

namespace Carrom.Framework.Core.Helpers;

/// <summary>Small geometry, and the ways between the world, the screen and the canvas.</summary>
public static class VectorUtils
{
    private const float NegligibleLengthSquared = 1e-10f;

    /// <summary>From P to the nearest point of the segment AB, given P - A and B - A.</summary>
    public static Vector3 PointToSegment(Vector3 ap, Vector3 ab)
    {
        PointToSegment(ap, ab, out var offset);
        return offset;
    }

    /// <returns>-1 if P lies before A, 1 if beyond B, otherwise 0.</returns>
    public static int PointToSegment(Vector3 ap, Vector3 ab, out Vector3 offset)
    {
        var along = IsNegligible(ab) ? 0 : Vector3.Dot(ap, ab) / ab.LengthSquared();
        offset = (ab * Math.Clamp(along, 0, 1)) - ap;
        return along < 0 ? -1 : along > 1 ? 1 : 0;
    }

    public static Vector3 PointToSegment(Vector3 p, Vector3 a, Vector3 b) => PointToSegment(p - a, b - a);

    public static int PointToSegment(Vector3 p, Vector3 a, Vector3 b, out Vector3 offset) =>
        PointToSegment(p - a, b - a, out offset);

    /// <summary>The circle's centre is given from the rectangle's. A touch is no overlap.</summary>
    public static bool CircleAndRectOverlap(Vector2 rectSize, Vector2 circleCenter, float radius)
    {
        var outside = Vector2.Abs(circleCenter) - (rectSize / 2);
        return outside is { X: < 0, Y: < 0 } || Vector2.Max(outside, Vector2.Zero).LengthSquared() < radius * radius;
    }

    /// <summary><paramref name="rectVector"/> joins the two centres. A touch is no overlap.</summary>
    public static bool RectOverlap(Vector2 rect1Size, Vector2 rectVector, Vector2 rect2Size) =>
        Vector2.Abs(rectVector) - ((rect1Size + rect2Size) / 2) is { X: < 0, Y: < 0 };

    /// <summary>Where a line meets a plane; not finite if it never does.</summary>
    public static Vector3 LineOnPlane(Vector3 linePoint, Vector3 lineDiration, Vector3 planePoint, Vector3 planeNormal) =>
        linePoint + (lineDiration * (Vector3.Dot(planePoint - linePoint, planeNormal) / Vector3.Dot(lineDiration, planeNormal)));

    public static Vector3 LineOnPlane(Vector3 linePoint, Vector3 lineDiration, Vector3 planeNormal) =>
        LineOnPlane(linePoint, lineDiration, Vector3.Zero, planeNormal);

    public static Vector3 IgnoreY(Vector3 v) => v with { Y = 0 };

    public static void IgnoreYNonAlloc(ref Vector3 v) => v.Y = 0;

    /// <summary>Where an interceptor of a given speed can meet a target that keeps its velocity.</summary>
    /// <returns>How many such points there are: 0, 1 or 2. Those that are not there are zero.</returns>
    public static int PredictionIntercept(
        Vector3 target, Vector3 interceptor, Vector3 targetSpeed, float interceptorSpeed,
        out Vector3 closePoint, out Vector3 farPoint)
    {
        var (first, second) = interceptorSpeed <= 0 ? (float.NaN, float.NaN)
            : IsNegligible(targetSpeed) ? (0, float.NaN)
            : MeetingTimes(interceptor - target, targetSpeed, interceptorSpeed);
        (first, second) = first >= 0 ? (first, second) : (second, float.NaN);
        closePoint = first >= 0 ? target + (targetSpeed * first) : default;
        farPoint = second > first ? target + (targetSpeed * second) : default;
        return second > first ? 2 : first >= 0 ? 1 : 0;
    }

    public static bool PredictionIntercept(
        Vector3 target, Vector3 interceptor, Vector3 targetSpeed, float interceptorSpeed, out Vector3 interceptPoint) =>
        PredictionIntercept(target, interceptor, targetSpeed, interceptorSpeed, out interceptPoint, out _) > 0;

    /// <summary>Where the tangents from a point touch a circle around the origin.</summary>
    /// <returns>Whether the point lies outside the circle.</returns>
    public static bool TangencyPoint(float raidus, Vector2 p, out Vector2 left, out Vector2 right)
    {
        var middle = p * (raidus * raidus / p.LengthSquared());
        var halfChord = Vector2.Normalize(new Vector2(p.Y, -p.X)) * MathF.Sqrt(Vector2.Dot(middle, p - middle));
        (left, right) = (middle + halfChord, middle - halfChord);
        return raidus * raidus < p.LengthSquared();
    }

    public static Vector2 TangencyPoint(float raidus, Vector2 p, bool leftPoint)
    {
        TangencyPoint(raidus, p, out var left, out var right);
        return leftPoint ? left : right;
    }

    /// <summary>The unit vector at so many degrees.</summary>
    public static Vector2 AngleToVector(float angle)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return new Vector2(cos, sin);
    }

    public static Vector2 WorldPointToScreenPoint(Camera camera, Vector2 worldPoint) => camera.WorldToScreen(worldPoint);

    public static Vector2 ScreenPointToWorldPoint(Camera camera, Vector2 screenPoint) => camera.ScreenToWorld(screenPoint);

    public static Vector2 UIPointToScreenPoint(Camera uiCamera, Vector2 worldPoint) => uiCamera.WorldToScreen(worldPoint);

    /// <summary>The point of the canvas's world under a pixel. The canvas is flat, so it is the same for every node.</summary>
    public static Vector2 ScreenPointToUIPoint(Camera uiCamera, Vector2 screenPoint) => uiCamera.ScreenToWorld(screenPoint);

    public static Vector2 ScreenPointToUILocalPoint(Camera uiCamera, Node parent, Vector2 screenPoint) =>
        parent.WorldToLocal(uiCamera.ScreenToWorld(screenPoint));

    private static bool IsNegligible(Vector3 vector) => vector.LengthSquared() < NegligibleLengthSquared;

    /// <summary>The roots of a t² - 2k t + c, the earlier first; NaN for one that does not exist.</summary>
    private static (float First, float Second) MeetingTimes(Vector3 gap, Vector3 velocity, float speed)
    {
        var (a, k, c) = (velocity.LengthSquared() - (speed * speed), Vector3.Dot(gap, velocity), gap.LengthSquared());
        if (a == 0)
        {
            return (k > 0 ? c / (2 * k) : float.NaN, float.NaN);
        }

        var spread = MathF.Sqrt((k * k) - (a * c)) / MathF.Abs(a);
        return ((k / a) - spread, (k / a) + spread);
    }
}
