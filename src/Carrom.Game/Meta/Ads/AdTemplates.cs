/*
 * Registers builders for the node trees of a top banner, a bottom banner and a full-screen video
 * under the asset names in AdMockUp. Install hands over functions, not finished nodes, so each
 * call builds a new tree. Worded gives a label its key through a MockUpText; Text and TextBox
 * therefore get a null key, which keeps them from adding a UILocalization.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Framework.Platform.Bridges;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Meta.Ads;

/// <summary>The looks of the three advertising mock-ups, each of which says that it is only a sample.</summary>
public static class AdTemplates
{
    private const float RimHeight = 4;
    private const float KindWidth = 330;
    private const float TagWidth = 270;
    private const float TagHeight = 64;

    public static void Install()
    {
        var resources = GameEntryBase.Resource;
        resources.AddTemplate(AdMockUp.TopBannerAsset, () => Banner("TopBanner", Anchor.Top, Sprites.Queen));
        resources.AddTemplate(AdMockUp.BottomBannerAsset, () => Banner("BottomBanner", Anchor.Bottom, Sprites.Striker));
        resources.AddTemplate(AdMockUp.VideoAsset, Video);
    }

    /// <summary>
    /// One minus the edge mirrors the anchor, so the rim lies on the side facing the screen's
    /// middle. Across the 1080 units, the emblem ends at 24 + 84 = 108, the slogan runs from 132 to
    /// 762, and the tag starts at 1080 - 24 - 270 = 786.
    /// </summary>
    private static Node Banner(string name, Vector2 edge, string emblem) =>
        Layer(name,
            Strip("Node", Palette.Cream, Metrics.BannerHeight).Docked(edge).With(
                Strip("Rim", Palette.Marigold, RimHeight).Docked(Vector2.One - edge),
                Picture("Emblem", emblem, 84).Docked(Anchor.Left, Space.Medium),
                Text("Slogan", null, 630, ink: Ink.Bold).Worded("Ads.Banner").Aligned(Anchor.Left).Docked(Anchor.Left, 132, 17),
                Text("Text", null, KindWidth, TextSize.Small, Ink.Soft).Aligned(Anchor.Left).Docked(Anchor.Left, 132, -26),
                SampleTag().Docked(Anchor.Right, -Space.Medium)))
            .Ordered(FormOrder.Ads);

    /// <summary>
    /// The tint on the last text must follow Text, which sets the ink's own colour; plain ink also
    /// leaves it without outline or shadow.
    /// </summary>
    private static Node Video() =>
        Layer("Video",
            Backdrop(),
            Layer("Node",
                SampleTag().Docked(Anchor.TopLeft, Space.Large, -Space.Huge),
                Rays("Rays", 900).At(0, 290),
                Picture("Emblem", Sprites.AppIcon, 440).At(0, 290),
                Text("Heading", null, Metrics.PanelWidth, TextSize.Huge, Ink.Gold).Worded("Ads.Video.Title").At(0, -190),
                TextBox("Explanation", null, (Metrics.PanelWidth, 190), ink: Ink.Light).Worded("Ads.Video.Content").At(0, -350),
                CloseVideoButton().At(0, -570),
                Text("Text", null, KindWidth, TextSize.Small).Tinted(Palette.Cream.Fade(0.6f))
                    .Docked(Anchor.Bottom, 0, Space.Huge)))
            .Ordered(FormOrder.Ads + 1);

    private static Node CloseVideoButton()
    {
        var button = Button("CloseButton", Tone.Primary, null, Metrics.MainButtonWidth, Sprites.GlyphClose);
        // Worded gives back the label, not the button, so this can't be chained into the return.
        button["BaseText"].Worded("Ads.Video.Close");
        return button;
    }

    /// <summary>
    /// The label gets 270 - 64 = 206 units, and longer words shrink from 34 towards 30.
    /// </summary>
    private static Node SampleTag() =>
        Slab("Tag", Sprites.Pill, (TagWidth, TagHeight),
            Text("Label", null, TagWidth - Space.Huge, TextSize.Small, Ink.Gold).Worded("Ads.Sample"));

    private static Node Worded(this Node text, string key) => text.Having(new MockUpText(key));

    private static Node Strip(string name, Color color, float height) =>
        Group(name).Sized(Metrics.CanvasWidth, height).Having(new Solid { Color = color, CatchesPointer = true });
}
