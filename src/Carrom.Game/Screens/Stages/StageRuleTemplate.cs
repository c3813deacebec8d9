/*
 * Builds the pop-up that explains the mode: a titled panel with a column of five rule rows and a
 * close button. Build composes the tree, Rule lays out one row as a picture beside its text, and
 * Target supplies the ring picture that two of the rows share.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.Stages;

/// <summary>The rules of the mode, each beside a picture of what it speaks of.</summary>
public static class StageRuleTemplate
{
    private const float PictureSize = 170;

    public static Node Build(StageRuleForm form) =>
        Popup(Panel("Content", Metrics.WidePanelWidth,
            Title("StageRuleForm.Title"),
            Column("Rules", Space.Small,
                Rule("StageRuleForm.Puck",
                    Picture("Striker", Sprites.Striker, 104).At(-30, -30),
                    Picture("Puck", Sprites.Puck, 80).At(42, 42)),
                Rule("StageRuleForm.Rings", Target(Sprites.TargetInner)),
                Rule("StageRuleForm.Hole", Target(Sprites.TargetPocket)),
                Rule("StageRuleForm.Shots", Picture("Heart", Sprites.Heart, 140)),
                Rule("StageRuleForm.Chest", Picture("Chest", Sprites.Chest1, 150))),
            Button("CLoseBtn", Tone.Primary, "StageRuleForm.Close", Metrics.MainButtonWidth).AnswersBack()).At(0, -Space.Huge));

    /// <summary>
    /// The picture group keeps a square of 170 whatever it holds, so the texts of all rows begin at
    /// the same distance from the left.
    /// </summary>
    private static Node Rule(string key, params Node[] picture) =>
        Slab("Rule", Sprites.Card, (Metrics.WideRowWidth, 204),
                Group("Picture", picture).Sized(PictureSize, PictureSize),
                TextBox("Text", key, (620, PictureSize)).Aligned(Anchor.Left))
            .AsRow(Space.Medium, new Edges(0, 0, 0, Space.Tiny));

    /// <summary>
    /// Sizes fall in steps of 54, which leaves a margin of 27 around each smaller picture; only the
    /// centre sprite differs between callers.
    /// </summary>
    private static Node[] Target(string middle) =>
    [
        Picture("Outer", Sprites.TargetOuter, 162),
        Picture("Middle", Sprites.TargetMiddle, 108),
        Picture("Inner", middle, 54),
    ];
}
