/*
 * Builds the profile pop-up and hands RenameForm the field, hint, bar fill and labels that it
 * updates. The form reaches the close and confirm buttons by path instead, so the names Content,
 * TitleNode, Rename, Close and Confirm must agree with it.
 */
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Meta.Profile;

/// <summary>The avatar over the name field, and the level's badge on its bar.</summary>
public static class RenameTemplate
{
    /// <summary>
    /// The bar is docked right and leaves 130 units free, so the 150-wide badge docked left
    /// overlaps its end by 20.
    /// </summary>
    private const float BarWidth = Metrics.RowWidth - 130;

    public static Node Build(RenameForm form) =>
        Popup(Panel("Content",
            Title("SettingForm.Title").With(CloseButton("Close")),
            Column("Rename", Space.Medium,
                Avatar("IconNode", Sprites.PlayerAvatar, 220, face: "Icon"),
                Field("Input", Metrics.RowWidth - (2 * Space.Large), PlayerName.MaxLength).Into(out form.RenameInput),
                Text("Hint", "RenameForm.Saved", Metrics.RowWidth, TextSize.Small, Ink.Soft).Into(out form.Hint),
                Button("Confirm", Tone.Primary, "RenameForm.Save", Metrics.MainButtonWidth, Sprites.GlyphTick)),
            Picture("Divider", Sprites.Divider),
            Level(form)));

    private static Node Level(RenameForm form)
    {
        var bar = Bar("LevelSlider", BarWidth, Sprites.BarGold, height: 56).Docked(Anchor.Right, 0, -28);
        // The form gets the inner Fill image, not the whole bar, because that is the part whose
        // Fill follows the experience.
        bar["Fill"].Into(out form.LevelSlider);
        return Group("Level",
            Text("Caption", "RenameForm.Exp", BarWidth - Space.Large, TextSize.Small, Ink.Bold)
                .Docked(Anchor.Right, -Space.Medium, 32),
            bar.With(Text("ExpText", null, BarWidth, TextSize.Small, Ink.Light).Into(out form.ExpText)),
            Picture("Badge", Sprites.LevelBadge, 150).Docked(Anchor.Left)
                .With(Text("LevelText", null, 88, TextSize.Large, Ink.Light).Into(out form.LevelText)))
            .Sized(Metrics.RowWidth, 150);
    }
}
