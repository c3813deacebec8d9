/*
 * Builds the stars of the result with a landing clip for each possible count, and plays the one
 * that was won. The clips are named by their number of stars, which is how Play picks one. As a
 * star lands its clip raises that star's name; the handler in OnCreated sets off its sparks, then
 * passes the name on to OnAnimationEvent.
 */
using Carrom.Engine.Animation;
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using Carrom.Game.Play.Stages;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.Stages;

/// <summary>The stars of a won stage, which drop into their places one after another.</summary>
public sealed class StageResultStarAnim : Component
{
    /// <summary>Follows "Star1" to "Star3", which are raised as each lands.</summary>
    public const string End = "End";

    private const float FirstLanding = 0.65f;
    private const float Beat = 0.45f;
    private const float Fall = 0.22f;

    private static readonly ParticleEffect Sparks = new()
    {
        Burst = 14,
        Lifetime = new Interval(0.4f, 0.8f),
        Speed = new Interval(420, 800),
        Spread = 360,
        Drag = 3,
        Size = new Interval(40, 80),
        EndScale = 0.2f,
        Colors = [Color.White, Palette.Brass],
    };

    public event Action<string>? OnAnimationEvent;

    private ClipPlayer Player => Node.Get<ClipPlayer>();

    public static Node Build(string name, float size)
    {
        var stars = StageKit.Stars(name, size);
        var numbers = Enumerable.Range(1, StageTarget.MostStars).ToArray();
        foreach (var number in numbers)
        {
            stars[$"Star{number}"].With(Emitter("Sparks", Sprites.Spark, Sparks));
        }

        return stars.Having(new ClipPlayer([.. numbers.Select(Landing)])).Having(new StageResultStarAnim());
    }

    public void Clear() => Player.ResetPose();

    /// <summary>
    /// Needs a count from 1 to MostStars, as Build makes clips for those alone.
    /// </summary>
    public void Play(int stars) => Player.Play($"{stars}");

    protected override void OnCreated() => Player.EventReached += name =>
    {
        // The event name doubles as the node name. "End" has no such node, so it skips the sparks
        // but is still passed on.
        Node.Find($"{name}/Sparks")?.Get<ParticleEmitter>().Play();
        OnAnimationEvent?.Invoke(name);
    };

    /// <summary>
    /// The landing time moves on by one beat per star, and End falls a beat after the last. For two
    /// stars, the falls start at 0.43 and 0.88, the landings are at 0.65 and 1.10, and End comes at
    /// 1.55.
    /// </summary>
    private static Clip Landing(int stars)
    {
        var clip = new Clip($"{stars}");
        var landing = FirstLanding;
        for (var number = 1; number <= stars; number++, landing += Beat)
        {
            var star = $"Star{number}";
            // A star is hidden until its fall starts and fully opaque halfway down. It shrinks
            // from 2.2 to 0.85 at the landing, then springs back to 1.
            clip.Show(star, from: landing - Fall)
                .Fade(star, (landing - Fall, 0), (landing - (Fall / 2), 1))
                .Scale(star, (landing - Fall, 2.2f), (landing, 0.85f, Ease.InQuad), (landing + 0.2f, 1, Ease.OutBack))
                .Rotate(star, (landing - Fall, 50), (landing, 0))
                .Event(star, at: landing);
        }

        return clip.Event(End, at: landing);
    }
}
