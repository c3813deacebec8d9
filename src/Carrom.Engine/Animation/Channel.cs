namespace Carrom.Engine.Animation;

/// <summary>The keyframes of one property of one node. The first value holds before them, and the last after them.</summary>
/// <param name="Path">The node, from the player's.</param>
/// <param name="Keys">In order of time.</param>
/// <param name="Apply">Gives the node a value, or without one puts this property back as it was set up.</param>
internal sealed record Channel(string Path, Keyframe[] Keys, Action<Pose, Vector2?> Apply)
{
    public Vector2 ValueAt(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == Keys.Length)
        {
            return Keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (Keys[next - 1], Keys[next]);
        return Vector2.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}
