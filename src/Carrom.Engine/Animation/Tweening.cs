using Carrom.Engine.Scene;

namespace Carrom.Engine.Animation;

/// <summary>Starts tweens on the node that they change and that owns them. Unless told otherwise they slow to a stop.</summary>
public static class Tweening
{
    /// <summary>Starts an empty sequence, to be filled at once.</summary>
    public static Sequence Sequence(this Node owner) => owner.World.Tweens.Start(new Sequence(owner));

    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        node.Start(seconds, () => node.Position, (from, t) => node.Position = Vector2.Lerp(from, position, t));

    public static Tween MoveXTo(this Node node, float x, float seconds) => node.Start(
        seconds, () => node.Position.X, (from, t) => node.Position = node.Position with { X = float.Lerp(from, x, t) });

    public static Tween MoveWorldTo(this Node node, Vector2 position, float seconds) =>
        node.Start(seconds, () => node.WorldPosition, (from, t) => node.WorldPosition = Vector2.Lerp(from, position, t));

    /// <summary>Moves through world positions, from the first to the last, in a curve or in straight lines.</summary>
    public static Tween MoveAlong(this Node node, ReadOnlySpan<Vector2> points, float seconds, bool smooth = true)
    {
        var route = new Route(points, smooth);
        return node.Animate(0, 1, seconds, share => node.WorldPosition = route.PointAt(share));
    }

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        node.Start(seconds, () => node.Scale, (from, t) => node.Scale = Vector2.Lerp(from, scale, t));

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    /// <summary>Turns the shortest way, or with <paramref name="fullTurns"/> through every degree up to the angle.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds, bool fullTurns = false) => node.Start(
        seconds,
        () => fullTurns ? node.Rotation : degrees - MathF.IEEERemainder(degrees - node.Rotation, 360),
        (from, t) => node.Rotation = float.Lerp(from, degrees, t));

    /// <summary>Fades the node's whole group.</summary>
    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        node.Start(seconds, () => node.Alpha, (from, t) => node.Alpha = float.Lerp(from, alpha, t));

    /// <summary>Hands a number on its way from one value to another to <paramref name="show"/>.</summary>
    public static Tween Animate(this Node owner, float from, float to, float seconds, Action<float> show) =>
        owner.Start(seconds, () => from, (start, t) => show(float.Lerp(start, to, t)));

    /// <summary>Cancels the tweens of a node and of everything below it.</summary>
    public static void CancelTweens(this Node owner) => owner.World.Tweens.CancelWithin(owner);

    private static Transition<T> Start<T>(this Node node, float seconds, Func<T> read, Action<T, float> show)
        where T : struct => node.World.Tweens.Start(new Transition<T>(node, seconds, read, show));
}
