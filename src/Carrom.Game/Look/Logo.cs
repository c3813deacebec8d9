using Carrom.Engine.Animation;
using Carrom.Engine.Scene;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Look;

/// <summary>The game's animated logo, 900 by 720: each time it is shown it drops into place, and then idles.</summary>
public sealed class Logo : Component
{
    /// <summary>Where it stands on the home screen, and how large.</summary>
    public const float HomeY = 490;
    public const float HomeScale = 0.76f;

    private const string Down = "down";
    private const string Idle = "idle";

    private const string Word = "Word";
    private const string Black = "Black";
    private const string White = "White";
    private const string Queen = "Queen";
    private const string Striker = "Striker";
    private const string Sparkle = "Sparkle";

    public static Node Build(string name = "Logo") =>
        Group(
                name,
                Picture("Emblem", Sprites.LogoEmblem, 720),
                Picture(Word, Sprites.LogoWord, (900, 360)),
                Picture(Black, Sprites.LogoBlack, 180).At(-178, -185),
                Picture(White, Sprites.LogoWhite, 180).At(178, -185),
                Picture(Queen, Sprites.LogoQueen, 180).At(0, 195),
                Picture(Striker, Sprites.LogoStriker, 240).At(0, -210),
                Picture(Sparkle, Sprites.LogoSparkle, 128).At(-365, 85))
            .Sized(900, 720).Having(new ClipPlayer(DownClip(), IdleClip())).Having(new Logo());

    protected override void OnEnabled()
    {
        var player = Node.Get<ClipPlayer>();
        player.Play(Down);
        player.Queue(Idle, loop: true);
    }

    /// <summary>The name lands with the queen on it, and the striker splits the two coins.</summary>
    private static Clip DownClip()
    {
        const float Hit = 0.45f;
        return new Clip(Down)
            .Move(Word, (0, 0, 80), (0.55f, 0, 0, Ease.OutBounce))
            .Move(Queen, (0, 0, 110), (0.75f, 0, 0, Ease.OutBounce))
            .Fade(Striker, (0.15f, 0), (0.3f, 1))
            .Move(Striker, (0.15f, 0, -290), (Hit, 0, -140, Ease.InQuad), (0.9f, 0, 0, Ease.OutBack))
            .Move(Black, (Hit, 104, -20), (0.9f, 0, 0, Ease.OutBack))
            .Move(White, (Hit, -104, -20), (0.9f, 0, 0, Ease.OutBack))
            .Scale(Sparkle, (0, 0));
    }

    /// <summary>A glint crosses the name, then a flick of the striker jolts the coins. The large pictures hold still.</summary>
    private static Clip IdleClip()
    {
        const float Hit = 2.3f;
        return new Clip(Idle)
            .Scale(Sparkle, (0, 0), (0.3f, 1.3f, Ease.OutQuad), (0.7f, 0), (1, 1.1f, Ease.OutQuad), (1.4f, 0))
            .Rotate(Sparkle, (0, 0), (1.4f, -180))
            .Move(Sparkle, (0.7f, 0, 0), (0.7f, 700, -40))
            .Move(Striker, (1.6f, 0, 0), (2.2f, 0, -56, Ease.InOutSine), (Hit, 0, 10, Ease.InQuad), (2.6f, 0, 0, Ease.OutQuad))
            .Move(Black, (Hit, 0, 0), (2.5f, -44, 4, Ease.OutCubic), (3.2f, 0, 0, Ease.InOutSine))
            .Move(White, (Hit, 0, 0), (2.5f, 44, 4, Ease.OutCubic), (3.2f, 0, 0, Ease.InOutSine))
            .Move(Queen, (Hit, 0, 0), (2.52f, 0, 60, Ease.OutQuad), (3.1f, 0, 0, Ease.OutBounce))
            .Lasting(4);
    }
}
