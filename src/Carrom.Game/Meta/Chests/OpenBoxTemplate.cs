/*
 * Builds the node tree that OpenBoxForm animates. The form finds both titles and both
 * RewardNodePos groups by path, and gets the chest, coins and buttons through its fields, so a
 * node renamed here must be renamed there too. The titles can share one place because the form
 * activates one and hides the other.
 */
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Meta.Chests;

/// <summary>A chest alone in its light, with the coins that rise out of it.</summary>
public static class OpenBoxTemplate
{
    private const float TitleY = 610;
    /// <summary>
    /// RewardNodePos2 uses this height too, so the coins start at the chest and travel 450 units to
    /// RewardNodePos1 at 400.
    /// </summary>
    private const float ChestY = -50;

    public static Node Build(OpenBoxForm form) =>
        Layer("OpenBox", Backdrop().Having(new FadeIn()), Group("Content",
            Rays("Rays", 1000).At(0, ChestY),
            Ribbon("StarTitle", "OpenBoxForm.StarChest", 700).At(0, TitleY),
            Ribbon("StageTitle", "OpenBoxForm.StageChest", 700).At(0, TitleY),
            Chest.Build("Chest", 640).At(0, ChestY).Into(out form.Chest),
            Group("RewardNodePos1").At(0, 400),
            Group("RewardNodePos2").At(0, ChestY),
            Amount("RewardNode", Sprites.GoldCoin, 600, TextSize.Huge, Ink.Gold).Into(out form.RewardNode),
            VideoButton("AdBtn", "GetRewardForm.Title.AdBtnTitle").At(0, -500).Having(new FadeIn()).Into(out form.AdBtn),
            Button("OkBtn", Tone.Neutral, "GetRewardForm.Title.OKBtnTitle", Metrics.MainButtonWidth).AnswersBack()
                .At(0, -500 - Metrics.ButtonHeight - Space.Medium).Having(new FadeIn()).Into(out form.OkBtn))
            .Having(new FadeIn()));
}
