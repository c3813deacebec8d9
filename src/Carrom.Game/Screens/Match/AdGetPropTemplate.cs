/*
 * Builds the node tree of a pop-up that offers a prop: one column with a title, the prize plate, a
 * text, two video buttons and a way to skip. Build puts one Prize group per entry of MatchProp.All
 * on the same spot of the plate. It hides none of them, nor either video button, so which are seen
 * is not settled here.
 */
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.Match;

/// <summary>The prop in a sunburst with its name and effect, the video button in its two looks, and the way past.</summary>
public static class AdGetPropTemplate
{
    private const float ButtonWidth = 680;

    public static Node Build(AdGetPropForm form) =>
        Popup(Panel("Content",
            Title("AdGetPropForm.Title"),
            Slab("Prize", Sprites.PlateWood, (Metrics.RowWidth, 460),
            [
                Picture("Rays", Sprites.Rays, 380).Tinted(Palette.Brass).At(0, 36),
                .. MatchProp.All.Select(Prize),
                Picture("UpIcon", Sprites.RoundGreen, 72).With(Picture("Image", Sprites.GlyphUp, 44).At(0, 3)).At(120, -10),
                Slab("GreatOffer", Sprites.Tag, (270, 64),
                        Text("BaseText", "AdGetPropForm.GreatOffer", 220, TextSize.Small, Ink.Light).At(12, 0))
                    .Docked(Anchor.TopRight, Space.Small, -Space.Medium),
            ]),
            Paragraph("Tips", "AdGetPropForm.Content"),
            VideoButton("VideoStartsBtn", null, ButtonWidth),
            VideoButton("PlayBtn", "AdGetPropForm.Get", ButtonWidth),
            PlainButton("SkipBtn", "AdGetPropForm.Skip")).Set<StackLayout>(column => column.Gap = Space.Medium));

    /// <summary>
    /// The prop's name serves both as the group's name and as part of its text keys: a prop named X
    /// reads GameForm.XName and GameForm.XEffect, so those texts must exist for each prop.
    /// </summary>
    private static Node Prize(MatchProp prop) =>
        Group(prop.Name,
            Picture("Image", prop.Icon, 240).At(0, 60),
            Text("Name", $"GameForm.{prop.Name}Name", 680, TextSize.Large, Ink.Gold).At(0, -116),
            Text("Effect", $"GameForm.{prop.Name}Effect", 680, TextSize.Body, Ink.Light).At(0, -176));
}
