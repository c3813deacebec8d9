/*
 * Builds the node tree of the match screen, with the nodes of all modes in it at once. Build puts
 * together what the other methods return, and the form later finds nodes by name and switches them
 * on or off. Positions are measured from the centre of the canvas, and lengths that must agree
 * with the table are converted from world units through UnitsPerWorldUnit. The names are a
 * contract with the form: a changed name here breaks the lookup there.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;
using Carrom.Game.Look;
using Carrom.Game.Play;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.Match;

/// <summary>
/// Everything that lies around and over the board during a match, in all its modes; the form shows what applies.
/// </summary>
public static partial class GameTemplate
{
    /// <summary>The board fills the width of the canvas.</summary>
    private const float UnitsPerWorldUnit = Metrics.CanvasWidth / 7.3125f;

    /// <summary>
    /// A quarter of a world unit. It shifts the layout for two players upwards, so whatever is
    /// mirrored for the second player is mirrored about this height, not about zero.
    /// </summary>
    private const float TwoPlayerRise = 0.25f * UnitsPerWorldUnit;
    /// <summary>
    /// Used with both signs: -622 for the lower slider and 622 for the upper one.
    /// </summary>
    private const float SliderY = 622;
    /// <summary>
    /// The reach counts from the middle to one side, hence the factor 2.
    /// </summary>
    private const float SliderTravel = 2 * TableMeasures.BaselineReach * UnitsPerWorldUnit;
    private const float HandleSize = 120;
    /// <summary>
    /// The handle's centre moves over SliderTravel, so half a handle juts out at either end. With a
    /// travel of 600 the handle's edges would reach 360 from the middle, which is half of 720.
    /// </summary>
    private const float SliderWidth = SliderTravel + HandleSize;
    private const float ButtonY = -782;
    /// <summary>
    /// MiddleWidth ends 372 from the centre, which leaves 84 up to the centre of a button.
    /// </summary>
    private const float ButtonX = 456;
    private const float FooterY = -908;
    /// <summary>
    /// With a width of 740 the text runs from -286 to 454, to the right of the hand, whose centre
    /// lies at -390.
    /// </summary>
    private const float GuideTextX = 84;
    private const float GuideTextWidth = 740;

    /// <summary>What the two buttons leave free between them.</summary>
    private const float MiddleWidth = 744;

    /// <summary>
    /// The second cancel zone is the first one mirrored about TwoPlayerRise: -782 becomes 782 plus
    /// twice the rise. StatusPlate and StatusLine are both built, and RefreshStatus decides which
    /// of them is seen.
    /// </summary>
    public static Node Build(GameForm form) =>
        Layer("Game", Layer("Content",
            Layer("EventTrigger").Having(new DragSurface()),
            Group("AiPos"),
            Group("TwoPlayerPos").At(0, TwoPlayerRise),
            ComputerSides("VsComCarromUI"),
            ComputerSides("VsComFreeStyleUI"),
            FriendSides("TwoPlayerCarromUI"),
            FriendSides("TwoPlayerFreeStyleUI"),
            StagePanels(),
            Layer("Sliders", StrikerSlider("Slider1", -SliderY), StrikerSlider("Slider2", SliderY)),
            StatusPlate(),
            StatusLine(),
            Row("BuffNode", Space.Small, MatchProp.All.Select(Buff)).At(0, FooterY),
            GuideFrame(),
            TextBox("GuideText", null, (GuideTextWidth, 150), TextSize.Large, Ink.Bold).Aligned(Anchor.Left).At(GuideTextX, 664),
            SkipButton(),
            CancelZone("CancelNode", ButtonY),
            CancelZone("CancelNode_1", -ButtonY + (2 * TwoPlayerRise)),
            Messages(),
            Buttons(),
            Layer("BallMoves", FlyingCoin())));

    /// <summary>The handle travels exactly as far as the striker does, so the one always stands under the other.</summary>
    private static Node StrikerSlider(string name, float y)
    {
        // Held in a variable because the same node has to be both the child of the slide area and
        // the Handle of the CustomSlider. The guide hand is its child and so moves along with it.
        var handle =
            Picture("Handle", Sprites.SliderHandle, HandleSize).With(Picture("GuideHand", Sprites.Hand, 170).At(0, -90).Hidden());
        // The slide area is only as wide as the travel, while the group around it adds the
        // handle's width. A value of 0.5 starts the handle in the middle.
        return Group(name,
                Track(),
                Glow("GuideHint", (SliderWidth, 100)).Hidden(),
                Group("Handle Slide Area", handle).Sized(SliderTravel, HandleSize))
            .Sized(SliderWidth, HandleSize).At(0, y).Having(new CustomSlider { Value = 0.5f, Handle = handle });
    }

    /// <summary>
    /// Shared by the live sliders and IdleTrack, so the faded track has the same size as the slider
    /// it stands in for.
    /// </summary>
    private static Node Track() => Slab("Track", Sprites.SliderTrack, (SliderWidth, 76));

    /// <summary>Keeps a slider's place while it is away.</summary>
    private static Node IdleTrack(float y) => Track().Tinted(Color.White.Fade(0.22f)).At(0, y);

    /// <summary>A frame of light whose line runs along the edge of something of this size.</summary>
    private static Node Glow(string name, (float Width, float Height) around) =>
        Slab(name, Sprites.GlowFrame, (around.Width + (2 * Space.Medium), around.Height + (2 * Space.Medium)));

    /// <summary>
    /// Its labels bear the same names as those in StatusLine, "Turn" and "Advice", which lets
    /// RefreshStatus write to either with the same code.
    /// </summary>
    private static Node StatusPlate() =>
        Slab("StatusPlate", Sprites.Plate, (MiddleWidth, 144),
                Text("Turn", null, MiddleWidth - Space.Huge, TextSize.Large, Ink.Gold).Snug(),
                Text("Advice", null, MiddleWidth - Space.Huge, TextSize.Small, Ink.Light))
            .AsColumn(-Space.Tiny).At(0, ButtonY);

    /// <summary>Stands in for the plate where the first of two players has a panel there.</summary>
    private static Node StatusLine() =>
        Row("StatusLine", Space.Small,
            NameText("Turn", 450, TextSize.Large, Ink.Gold).Snug(),
            Text("Advice", null, 580, TextSize.Body, Ink.Light).Snug()).At(0, FooterY);

    /// <summary>
    /// The card covers 545 to 835 in height. The changing text is no child of it but a sibling in
    /// Build, placed at the same GuideTextX, so hiding this frame does not hide that text.
    /// </summary>
    private static Node GuideFrame() =>
        Group("GuideFrame",
            Slab("Card", Sprites.Panel, (Metrics.WidePanelWidth, 290)).At(0, 690),
            Text("Title", "Guide.Tutorial", GuideTextWidth, TextSize.Small, Ink.Soft).Aligned(Anchor.Left).At(GuideTextX, 760),
            Picture("Hand", Sprites.Hand, 160).Turned(25).At(-390, 692));

    /// <summary>Quiet, and in the corner, where the tutorial's hand never goes.</summary>
    private static Node SkipButton() =>
        Slab("SkipBtn", Sprites.Plate, (232, Metrics.FieldHeight),
                Text("BaseText", "Guide.Skip", 130, TextSize.Body, Ink.Light).Snug(),
                Picture("Image", Sprites.GlyphSkip, 48))
            .AsRow(Space.Tiny).Pressable().Docked(Anchor.BottomRight, -Space.Medium, Space.Medium);

    /// <summary>
    /// Holds two looks in one place, the active one with a larger icon. Their names, "Image" and
    /// "Image_1", are what tells them apart.
    /// </summary>
    private static Node CancelZone(string name, float y)
    {
        return Group(name, Look("Image", Sprites.Cancel, 112), Look("Image_1", Sprites.CancelActive, 136))
            .Sized(180, 180).At(444, y).Having(new FadeIn());

        static Node Look(string name, string sprite, float size) =>
            Group(name,
                Picture("Icon", sprite, size).At(0, 24),
                Text("BaseText", "Common.Cancal", 180, TextSize.Small, Ink.Light).At(0, -62));
    }

    /// <summary>
    /// Twice the radius in canvas units, so the coin is as large as those on the table. Without
    /// pixel snapping it can glide through fractions of a pixel. It has no picture until one is
    /// set.
    /// </summary>
    private static Node FlyingCoin() =>
        Picture("BallMove", null, 2 * TableMeasures.CoinRadius * UnitsPerWorldUnit)
            .Set<Image>(image => image.SnapsToPixels = false);

    /// <summary>
    /// The trays open over their buttons: Tray starts them at ButtonY + 84, or -698 from the
    /// centre, turned into a distance from the lower edge. Its factor 1 - 2 * corner.X is 1 on the
    /// left and -1 on the right, so the margin points inwards on both sides.
    /// </summary>
    private static Node Buttons() =>
        Layer("Btns",
            RoundButton("MenuBtn", Tone.Neutral, Sprites.GlyphMenu).At(-ButtonX, ButtonY),
            Picture("PropBtn", Sprites.RoundTeal, Metrics.ButtonHeight).Pressable().At(ButtonX, ButtonY).With(
                Picture("Image", Sprites.TaskProps, 92).At(0, 6),
                Picture("RedPoint", Sprites.BadgeRed, 40).Pinned(Anchor.TopRight, -Space.Small, -Space.Small)),
            Tray("MenuLayout", Anchor.BottomLeft,
                Button("SettingBtn", Tone.Neutral, "GameForm.Setting", 400, Sprites.GlyphGear),
                Button("LeaveBtn", Tone.Danger, "GameForm.Leave", 400, Sprites.GlyphLeave)),
            Tray("PropLayout", Anchor.BottomRight, MatchProp.All.Select(PropButton)));

    /// <summary>What opens above a button in a corner.</summary>
    private static Node Tray(string name, Vector2 corner, params IEnumerable<Node> entries) =>
        Slab(name, Sprites.PlateWood, (0, 0), entries)
            .AsColumn(Space.Small, new Edges(32, 32, 32, 32))
            .Set<Layout>(column => (column.FitsWidth, column.FitsHeight) = (true, true))
            .Having(new HitArea()).Having(new FadeIn())
            .Docked(corner, (1 - (2 * corner.X)) * Space.Medium, (Metrics.CanvasHeight / 2) + ButtonY + 84);

    /// <summary>
    /// The name GodHand gives the node "GodHandBtn" and the texts "GameForm.GodHandName" and
    /// "GameForm.GodHandEffect". Badge and GreenPoint are docked at the same spot, so they cover
    /// each other if both are shown.
    /// </summary>
    private static Node PropButton(MatchProp prop) =>
        Slab($"{prop.Name}Btn", Sprites.Card, (620, 150),
            Picture("Image", prop.Icon, 116).At(-232, 2),
            Text("Name", $"GameForm.{prop.Name}Name", 370, TextSize.Body, Ink.Bold).Aligned(Anchor.Left).At(28, 28),
            Text("Effect", $"GameForm.{prop.Name}Effect", 370, TextSize.Small, Ink.Soft).Aligned(Anchor.Left).At(28, -24),
            Badge().Docked(Anchor.Right, -Space.Medium, 2),
            Picture("GreenPoint", Sprites.BadgeGreen, 60).Docked(Anchor.Right, -Space.Medium, 2)
                .With(Picture("Plus", Sprites.GlyphPlus, 40)),
            Group("IsUse", Glow("Glow", (620, 150)), Picture("Tick", Sprites.Tick, 56).At(-270, -38))).Pressable();

    /// <summary>
    /// Named by the bare prop name, without the "Btn" of the button in the tray, though both show
    /// the same name text.
    /// </summary>
    private static Node Buff(MatchProp prop) =>
        Slab(prop.Name, Sprites.Pill, (330, 72),
                Picture("Image", prop.Icon, 64),
                Text("Name", $"GameForm.{prop.Name}Name", 200, TextSize.Small, Ink.Light).Snug(),
                Picture("UpIcon", Sprites.GlyphUp, 32).Tinted(Palette.Brass))
            .AsRow(Space.Tiny);
}
