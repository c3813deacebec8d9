/*
 * Builds the tree that FinishGuideGiftForm animates. The form looks up BgImage, Content/Light,
 * Content/Words and Content/Props by these names and flies each child of Props, so a renamed or
 * added node changes the scene.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.Match;

/// <summary>The three props in a turning light, over the darkened match.</summary>
public static class FinishGuideGiftTemplate
{
    private const float PropSize = 250;
    /// <summary>
    /// Indices 0, 1 and 2 give x = -290, 0 and 290, with gaps of 290 - 250 = 40; the row is centred
    /// only for three props.
    /// </summary>
    private const float PropPitch = 290;
    private const float TipsY = -360;

    public static Node Build(FinishGuideGiftForm form) =>
        Layer("Gift",
            Layer("BgImage").Having(new Solid { Color = Color.Black.Fade(0.7f), FillsWindow = true, CatchesPointer = true }),
            Group("Content",
                Rays("Light", 900, degreesPerSecond: 60),
                Group("Words",
                    Ribbon("Title", "FinishGuideGiftForm.Title", 820).At(0, 400),
                    Slab("Plate", Sprites.PlateWood, (700, 140)).At(0, TipsY),
                    Text("Tips", "FinishGuideGiftForm.Tips", 640, TextSize.Large, Ink.Light).At(0, TipsY)),
                Group("Props",
                    MatchProp.All.Select((prop, i) => Picture(prop.Name, prop.Icon, PropSize).At((i - 1) * PropPitch, 0)))));
}
