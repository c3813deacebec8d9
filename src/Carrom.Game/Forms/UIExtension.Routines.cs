/*
 * Moves a node's alpha, a slider's value or a node's scale to a target, one step per frame. The
 * three public methods only supply how to read and write the value; Glide does the timing for all
 * of them.
 */
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Game.Forms;

// Routines that take a value evenly from where it is to a target, on game time.
public static partial class UIExtension
{
    public static IEnumerator<Wait> FadeToAlpha(this Node group, float alpha, float duration) =>
        Glide(group, () => group.Alpha, alpha, duration, now => group.Alpha = now);

    public static IEnumerator<Wait> SmoothValue(this Slider slider, float value, float duration) =>
        Glide(slider.Node, () => slider.Value, value, duration, now => slider.Value = now);

    /// <summary>
    /// Starts from the X scale alone and writes both axes, so an uneven scale becomes even at the
    /// first step.
    /// </summary>
    public static IEnumerator<Wait> SclaeTo(this Node group, float value, float duration) =>
        Glide(group, () => group.Scale.X, value, duration, now => group.Scale = new Vector2(now));

    private static IEnumerator<Wait> Glide(Node node, Func<float> read, float target, float duration, Action<float> show)
    {
        // Read when the routine first runs, not when it is created.
        var start = read();
        for (var time = 0f; time < duration;)
        {
            time += node.World.Clock.Delta;
            // The cap stops a long frame from overshooting. With a duration of 1 and frames of
            // 0.4, the fractions are 0.4, 0.8 and 1.
            show(float.Lerp(start, target, MathF.Min(time / duration, 1)));
            yield return Wait.EndOfFrame;
        }

        // With a duration of zero or less the loop is skipped, and this sets the target at once.
        show(target);
    }
}
