namespace Carrom.Engine.Animation;

/// <summary>A value at a time in a clip, with the ease that leads up to it (linear unless one is given).</summary>
/// <remarks>Written as a tuple: <c>(time, value)</c> or <c>(time, x, y)</c>, either with an ease at the end.</remarks>
public readonly record struct Keyframe(float Time, Vector2 Value, Ease Ease = default)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, new Vector2(key.Value));

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) =>
        new(key.Time, new Vector2(key.Value), key.Ease);

    public static implicit operator Keyframe((float Time, float X, float Y) key) => new(key.Time, new Vector2(key.X, key.Y));

    public static implicit operator Keyframe((float Time, float X, float Y, Ease Ease) key) =>
        new(key.Time, new Vector2(key.X, key.Y), key.Ease);
}
