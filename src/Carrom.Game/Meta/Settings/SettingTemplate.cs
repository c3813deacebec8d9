/*
 * Builds the settings pop-up from cards that share one layout, made by Card. MuteSwitch turns a
 * card into a toggle, and Build hands the two toggles to the form; the language and privacy cards
 * are found by the form through their node names instead.
 */
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Meta.Settings;

/// <summary>A card for each setting: its picture, its name and what changes it.</summary>
public static class SettingTemplate
{
    private const float CardHeight = 160;
    /// <summary>
    /// Card also places its caption by this, so a larger icon pushes the text to the right.
    /// </summary>
    private const float IconSize = 104;

    public static Node Build(SettingForm form) =>
        Popup(Panel("Content",
                Title("SettingForm.Title").With(CloseButton("Close")),
                Column("SettingNode", Space.Medium,
                    MuteSwitch("Sound", Sprites.Sound, "SettingForm.Sound").Into(out form.Sound),
                    MuteSwitch("Music", Sprites.Music, "SettingForm.Music").Into(out form.Music)),
                Card("Luanguage", Sprites.Language, "SettingForm.LanguageText", "LanguageText", captionWidth: 260)
                    .With(Button("LanguageButton", Tone.Neutral, null, 290, caption: "Text")
                        .Docked(Anchor.Right, -Space.Medium, 2)),
                Card("PrivacyPolicyBtn", Sprites.Privacy, "SettingForm.PrivacyPolicyKey").Pressable()
                    .With(Picture("Arrow", Sprites.GlyphNext, 72).Tinted(Palette.Brass).Docked(Anchor.Right, -Space.Large, 2)))
            .Set<StackLayout>(rows => rows.Gap = Space.Medium));

    /// <summary>
    /// The caption starts at 104 plus two medium spaces: one before the icon and one after it. A
    /// card with a wide control on the right needs a smaller captionWidth, as the language card
    /// does with 260 beside its button of 290.
    /// </summary>
    private static Node Card(string name, string icon, string key, string caption = "Text", float captionWidth = 400) =>
        Slab(name, Sprites.Card, (Metrics.RowWidth, CardHeight),
            Picture("Icon", icon, IconSize).Docked(Anchor.Left, Space.Medium, 2),
            Text(caption, key, captionWidth, TextSize.Large, Ink.Bold)
                .Aligned(Anchor.Left).Docked(Anchor.Left, IconSize + (2 * Space.Medium), 2));

    /// <summary>The whole card is the toggle, which is on while its switch shows off.</summary>
    private static Node MuteSwitch(string name, string icon, string key) =>
        Card(name, icon, key)
            .With(Switch("Muted", Sprites.SwitchOff).Into(out var muted), Switch("Heard", Sprites.SwitchOn).Into(out var heard))
            .Having(new Toggle { OnGraphic = muted, OffGraphic = heard });

    /// <summary>
    /// Both pictures of a switch are docked at the same spot, so the toggle seems to flip in place
    /// when it shows one instead of the other.
    /// </summary>
    private static Node Switch(string name, string sprite) => Picture(name, sprite).Docked(Anchor.Right, -Space.Medium, 2);
}
