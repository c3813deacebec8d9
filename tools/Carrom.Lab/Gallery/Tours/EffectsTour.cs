/*
 * Builds a sheet of eight cards over a running game and photographs it once. Play adds the sheet
 * to the canvas, lets the animations run, fills the last card with a capture of the cards and
 * takes the picture. Sheet lays the cards out, and the small methods below it make the nodes that
 * go into them, mostly by attaching an effect's component. Banner is the only one that builds a
 * mesh of its own.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Framework.Ui.Effects;
using Carrom.Game.Look;
using Carrom.Harness;
using static Carrom.Game.Look.Kit;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>A sheet of the toolkit's materials, mesh effects and rich texts at work.</summary>
internal sealed class EffectsTour : Tour
{
    private const int AboveEverything = 1_000_000;
    private const float IconSize = 130;

    protected override void Play()
    {
        var game = Start(Profile.AfterTutorial);
        var sheet = game.Canvas.AddChild(Sheet().Ordered(AboveEverything));
        game.Wait(1.45);
        var shown = sheet["Cards"];
        // The capture comes after the wait and before Take, so the small picture shows the effects
        // already running, with its own card still unfilled. The path is made of node names, so it
        // breaks if the card's title or the name "Shot" changes.
        sheet["Cards/Screenshot/Content/Shot"].Get<Image>().Sprite =
            UIUtils.CaptureScreenShot(UIUtils.GetScreenCoordinates(shown, GameEntryBase.UICamera), save: false, "");
        Take("sheet");
    }

    private static Node Sheet() => Layer(
        "Effects",
        Backdrop(),
        Grid(
            "Cards",
            columns: 2,
            cell: (490, 420),
            gap: Space.Medium,
            Card("Gray", Icon(Sprites.Heart), Gray(Icon(Sprites.Heart)), Gray(Icon(Sprites.Trophy))),
            Card("Flowing light", Shining()),
            Card("Flip", Flipped(null), Flipped(Flip.EFlipType.Horizontal), Flipped(Flip.EFlipType.Vertical)),
            Card("Outline", Outlined("Queen", Palette.Red, 6), Outlined("रानी", Palette.Teal, 10)),
            Card("Canvas particles", Sparks()),
            Card("Links and pictures", Linked()),
            Card("Skinned mesh", Banner()),
            Card("Screenshot", Picture("Shot", null, (160, 280)))));

    private static Node Card(string title, params Node[] parts) => Slab(
        title,
        Sprites.Card,
        (490, 420),
        Text("Title", null, 440).Saying(title).At(0, 150),
        Row("Content", Space.Tiny, parts).At(0, -30));

    private static Node Icon(string sprite) => Picture("Icon", sprite, IconSize);

    /// <summary>
    /// Changes the node it is given and returns the same one, so that the call can stand among a
    /// card's parts.
    /// </summary>
    private static Node Gray(Node node)
    {
        UIUtils.SetGray(node, gray: true, QJConstant.Standard.PATH_UI);
        return node;
    }

    private static Node Shining() =>
        Slab("Face", Sprites.ButtonMarigold, (380, 130)).Having(new SetFlowTexMaterial { moveTime = 2, color = Palette.Cream });

    /// <summary>
    /// With null the component is there but disabled, which gives an unflipped hand to compare
    /// with.
    /// </summary>
    private static Node Flipped(Flip.EFlipType? type) =>
        Icon(Sprites.Hand).Having(new Flip { FlipType = type ?? default, Enabled = type is not null });

    private static Node Outlined(string text, Color color, int width) =>
        Text("Text", null, 210, TextSize.Huge, Ink.Light)
            .Saying(text)
            .Having(new TextOutline { OutlineColor = color, OutlineWidth = width });

    private static Node Sparks()
    {
        var fountain = new ParticleEffect
        {
            Rate = 14,
            Speed = new Interval(420, 520),
            Spread = 50,
            Gravity = new Vector2(0, -700),
            Size = new Interval(40, 70),
            Spin = new Interval(-200, 200),
        };
        // Nothing here starts the emitter by hand, so it has to play when shown.
        var sparks = Emitter("Sparks", Sprites.Star, fountain).Set<ParticleEmitter>(emitter => emitter.PlaysWhenShown = true);
        return Group("Fountain", sparks.Having(new CanvasParticleSystem()).At(0, -90));
    }

    private static Node Linked() => new Node("Text").Sized(420, 220).Having(new LinkImageText
    {
        Text = $"Win 50 <quad name={Sprites.GoldCoin} size=48 width=1 /> and a <quad name={Sprites.Star} size=48 width=1 /> "
            + "today. <a href=rules>Read the rules</a> first.",
        Font = Fonts.Body,
        Color = Palette.Ink,
        Wrap = true,
    });

    /// <summary>A strip whose right end follows a bone that has been turned.</summary>
    private static Node Banner()
    {
        // Each slice is 400 / 16 = 25 wide. With a single one, only the corners at the two ends
        // would follow the bones, and the strip could not bend in between.
        const int Slices = 16;
        var rect = Box.Around(Vector2.Zero, new Vector2(400, 110));
        var mesh = new Mesh();
        for (var i = 0; i < Slices; i++)
        {
            mesh.AddQuad(Corner(i, 0), Corner(i, 1), Corner(i + 1, 1), Corner(i + 1, 0));
        }

        var cloth = new Material("Cloth");
        UIUtils.ReplaceAtlas("Common_Button", atlas => cloth.MainTexture = atlas.Find(Path.GetFileName(Sprites.Ribbon)));
        // The order fixes the bone numbers: Left is 0 and Right is 1, the SecondBone of every
        // vertex.
        var banner = Group("Banner", new Node("Left").Turned(-8), new Node("Right").Turned(32));
        return Group("Stand", banner.At(0, -40).Having(new SkinnedMeshRenderer
        {
            Model = new Model(mesh) { BindPoses = [Matrix3x2.Identity, Matrix3x2.Identity] },
            Materials = [cloth],
            Bones = banner.Children,
        }));

        Vertex Corner(int slice, float v)
        {
            // The first coordinate doubles as the weight of the Right bone: 0 at slice 0, 0.5 at
            // slice 8 and 1 at slice 16, so the turn grows from one end to the other. The cast
            // avoids whole-number division, which would give 0 up to the last edge.
            var uv = new Vector2((float)slice / Slices, v);
            return new Vertex(rect.PointAt(uv), uv, Color.White) { SecondBone = 1, SecondWeight = uv.X };
        }
    }
}
