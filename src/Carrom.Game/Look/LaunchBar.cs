using Carrom.Engine.Scene;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Look;

/// <summary>The progress bar of the launch screen, which the update and the loading show in the same place.</summary>
public sealed class LaunchBar : Component
{
    /// <summary>Where it lies, from the middle of the canvas.</summary>
    public const float Y = -520;

    private const float Width = 720;
    private const float Height = 48;
    private const float Rim = 8;
    private const float FillHeight = Height - (2 * Rim);

    private Node _fill = null!;

    /// <summary>From 0 to 1. The fill grows rather than being uncovered, so that its end stays round.</summary>
    public float Progress
    {
        get;
        set
        {
            field = MathF.Min(value, 1);
            _fill.Size = new Vector2(FillHeight + ((Width - Height) * field), FillHeight);
        }
    }

    public static Node Build(string name)
    {
        var bar = new LaunchBar();
        var fill = Slab("Fill", Sprites.LaunchBarFill, (FillHeight, FillHeight)).Docked(Anchor.Left, Rim).Into(out bar._fill);
        return Slab(name, Sprites.LaunchBarTrack, (Width, Height), Layer("Fill Area", fill)).At(0, Y).Having(bar);
    }
}
