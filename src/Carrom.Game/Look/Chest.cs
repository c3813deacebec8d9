/*
 * Builds a chest as a small tree of pictures and emitters, and moves it with three clips that one
 * player holds. Build lays out the tree with the wooden chest's pictures; Play then swaps in those
 * of a kind and starts a clip by name. In the opening clip the closed lid gives way to the open
 * one at BurstSeconds, and an event is raised at that same moment. OnCreated ties the event to the
 * coin emitter, so the coins need no timer of their own.
 */
using Carrom.Engine.Animation;
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Ui;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Look;

/// <summary>An animated chest of any of the four kinds: it rests, hops when it is full, and bursts open.</summary>
/// <example><code>Chest.Build("Chest", 540).Into(out form.Chest);  Chest.Play(ChestKind.RedBox, Chest.Open);</code></example>
public sealed class Chest : Component, ICopyable
{
    public const string Standby = "Standby";
    public const string Finish = "finish";
    public const string Open = "open";

    /// <summary>When the lid flies up in <see cref="Open"/>, as it does in the chest's sound.</summary>
    public const float BurstSeconds = 0.55f;

    /// <summary>
    /// These paths start at the chest's own node and repeat the names that Build gives the parts.
    /// If a part is renamed or moved there, the clips, Play and OnCreated no longer find it.
    /// </summary>
    private const string Glow = "Art/Glow";
    private const string Light = "Art/Light";
    private const string Body = "Art/Body";
    private const string Lid = "Art/Body/Lid";
    private const string OpenLid = "Art/Body/OpenLid";
    private const string Treasure = "Art/Treasure";

    private static readonly Vector2 ArtSize = new(360, 340);

    /// <summary>
    /// A coin sent straight up at 820 peaks after 820 / 1700, about 0.48 seconds, so even the
    /// shortest life of 0.7 shows it falling again.
    /// </summary>
    private static readonly ParticleEffect Coins = new()
    {
        Burst = 16,
        Lifetime = new Interval(0.7f, 1),
        Speed = new Interval(480, 820),
        Spread = 75,
        Gravity = new Vector2(0, -1700),
        Size = new Interval(34, 52),
        Spin = new Interval(-300, 300),
    };

    private static readonly ParticleEffect Sparks = new()
    {
        Burst = 18,
        Lifetime = new Interval(0.5f, 1.1f),
        Speed = new Interval(300, 800),
        Spread = 220,
        Drag = 2.5f,
        Size = new Interval(36, 76),
        EndScale = 0.3f,
        Colors = [Color.White, Palette.Brass],
    };

    /// <summary>
    /// Starts as the kind whose pictures Build uses, so the two agree before the first Play.
    /// </summary>
    public ChestKind Kind { get; private set; } = ChestKind.StarwoodBox;

    /// <summary>The clip that is under way.</summary>
    public string? Playing => Node.Get<ClipPlayer>().Playing();

    /// <summary>A closed wooden chest, until it is told what to play.</summary>
    public static Node Build(string name, float width)
    {
        // Parts and clips keep to the units of ArtSize, and only the node "Art" is scaled. A width
        // of 540 gives 540 / 360 = 1.5, so the chest is 510 high and a hop of 46 units shows as
        // 69.
        var scale = width / ArtSize.X;
        // The open lid gets its picture only in Play, so until a clip shows it, it stays hidden.
        var body = Group("Body",
            Part("Base", Sprites.Chest1Base), Part("Lid", Sprites.Chest1Lid), Part("OpenLid", null).Hidden());

        // It squashes on its feet, and its lids swing about the hinge in the middle.
        (body.Size, body.Pivot) = (ArtSize, new Vector2(0.5f, 0.08f));
        // Makes up for the lowered pivot, so that the body stays centred: (0.08 - 0.5) * 340 puts
        // the pivot 142.8 below the middle.
        body.Position = (body.Pivot - new Vector2(0.5f)) * ArtSize;
        var art = Group("Art",
            Picture("Glow", Sprites.Halo, 560).Tinted(Palette.Brass).At(0, -20).Hidden(),
            Rays("Light", 580).At(0, 20).Hidden(),
            body,
            Emitter("Treasure", Sprites.GoldCoin, Coins).With(Emitter("Sparks", Sprites.Spark, Sparks)));
        return Group(name, art.Scaled(scale)).Sized(width, ArtSize.Y * scale)
            .Having(new ClipPlayer(Resting(), Hopping(), Bursting()) { UsesRealTime = true })
            .Having(new Chest());
    }

    /// <summary>Becomes a kind of chest and starts a clip afresh. <see cref="Open"/> plays once; the others loop.</summary>
    public void Play(ChestKind kind, string clip)
    {
        Kind = kind;
        // The picture numbers do not follow the enum's values: RedBox is 4 but uses set 3, while
        // PinkBox is 3 and falls to the last arm with set 4, as would any undefined value.
        var (box, lid, openLid) = kind switch
        {
            ChestKind.StarwoodBox => (Sprites.Chest1Base, Sprites.Chest1Lid, Sprites.Chest1LidOpen),
            ChestKind.BlueBox => (Sprites.Chest2Base, Sprites.Chest2Lid, Sprites.Chest2LidOpen),
            ChestKind.RedBox => (Sprites.Chest3Base, Sprites.Chest3Lid, Sprites.Chest3LidOpen),
            _ => (Sprites.Chest4Base, Sprites.Chest4Lid, Sprites.Chest4LidOpen),
        };
        UIUtils.ReplaceImageInAtlas(Node[Body].Get<Image>("Base"), box);
        UIUtils.ReplaceImageInAtlas(Node.Get<Image>(Lid), lid);
        UIUtils.ReplaceImageInAtlas(Node.Get<Image>(OpenLid), openLid);
        // A looping Open would shut the chest and burst it again.
        Node.Get<ClipPlayer>().Play(clip, loop: clip != Open);
    }

    /// <summary>
    /// A new Chest would report StarwoodBox, so the kind is carried over.
    /// </summary>
    public Component Copy() => new Chest { Kind = Kind };

    /// <summary>
    /// The handler ignores which event it gets, so an event added to any clip would also throw
    /// coins.
    /// </summary>
    protected override void OnCreated() => Node.Get<ClipPlayer>().EventReached += _ => Node.Get<ParticleEmitter>(Treasure).Play();

    /// <summary>
    /// Base and lids share one full-size frame, so they line up without offsets of their own.
    /// </summary>
    private static Node Part(string name, string? sprite) =>
        Picture(name, sprite, (ArtSize.X, ArtSize.Y)).Set<Image>(image => image.SnapsToPixels = false);

    /// <summary>
    /// Ends at the scale it began with, so the loop has no visible seam.
    /// </summary>
    private static Clip Resting() =>
        new Clip(Standby).Scale(Body, (0, 1), (1.2f, 0.985f, 1.035f, Ease.InOutSine), (2.4f, 1, Ease.InOutSine));

    /// <summary>
    /// The body is still from 0.85 seconds on, while the glow runs to 1.4, which leaves a pause
    /// between hops.
    /// </summary>
    private static Clip Hopping() => new Clip(Finish)
        .Show(Glow)
        .Fade(Glow, (0, 0.55f), (0.35f, 1, Ease.InOutSine), (1.4f, 0.55f, Ease.InOutSine))
        .Scale(Body,
            (0, 1), (0.14f, 1.1f, 0.88f), (0.28f, 0.95f, 1.08f), (0.56f, 1), (0.64f, 1.08f, 0.9f), (0.85f, 1, Ease.OutBack))
        .Move(Body, (0.14f, 0, 0), (0.35f, 0, 46, Ease.OutQuad), (0.56f, 0, 0, Ease.InQuad))
        .Rotate(Body, (0.18f, 0), (0.28f, 6), (0.42f, -6), (0.56f, 0))
        .Move(Lid, (0.3f, 0, 0), (0.48f, 0, 20, Ease.OutQuad), (0.62f, 0, 0, Ease.InQuad));

    /// <summary>It rattles harder and harder, crouches, and springs.</summary>
    private static Clip Bursting() => new Clip(Open)
        .Rotate(Body, (0, 0), (0.07f, 2), (0.14f, -3), (0.21f, 4), (0.28f, -5), (0.35f, 6), (0.42f, -4), (0.47f, 0))
        .Scale(Body, (0.3f, 1), (BurstSeconds, 1.14f, 0.82f, Ease.OutQuad), (0.63f, 0.93f, 1.14f), (0.95f, 1, Ease.OutBack))
        .Move(Lid, (0, 0, 0), (0.1f, 0, 6), (0.17f, 0, 0), (0.26f, 0, 11), (0.33f, 0, 0), (0.4f, 0, 15), (0.47f, 0, 0))
        .Show(Lid, until: BurstSeconds)
        .Show(OpenLid, from: BurstSeconds)
        .Scale(OpenLid, (BurstSeconds, 1, 0.6f), (0.8f, 1, Ease.OutBack))
        .Show(Glow)
        .Fade(Glow, (0, 0), (BurstSeconds, 0.5f, Ease.InQuad), (0.62f, 1), (1, 0.7f))
        .Show(Light, from: BurstSeconds)
        .Scale(Light, (BurstSeconds, 0.2f), (0.9f, 1, Ease.OutCubic))
        .Event("burst", BurstSeconds);
}
