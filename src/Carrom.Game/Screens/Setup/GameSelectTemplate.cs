/*
 * Builds the popup in which GameSelectForm sets up a match. Build stacks three sections and the
 * Play button; the level and name sections are both built, and the form shows the one that fits
 * its mode. Rule and level cards come from Choice, which gives each an "On" and an "Off" face for
 * the form to switch between. The form reaches all of this by name, so names here and paths there
 * must change together.
 */
using System.Globalization;
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using Carrom.Game.Meta.Profile;
using Carrom.Game.Play;
using Carrom.Game.Screens.Result;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.Setup;

/// <summary>Cards to choose the rules from, then cards for the computer's level or fields for two names, then Play.</summary>
public static class GameSelectTemplate
{
    private const float Width = Metrics.WideRowWidth;
    /// <summary>
    /// Two cards share the width with one gap between them, and three level cards with two gaps, so
    /// both rows come out exactly Width wide.
    /// </summary>
    private const float RuleCardWidth = (Width - Space.Medium) / 2;
    private const float LevelCardWidth = (Width - (2 * Space.Medium)) / 3;
    private const float CoinSize = 96;

    public static Node Build(GameSelectForm form)
    {
        var title = Title("GameSelectForm.VsComputer");
        // Hands the form the title's text, whose key it replaces at each opening.
        title["Title"].Into(out form.Title);
        return Popup(Panel("Content", Metrics.WidePanelWidth,
            title,
            PanelCloseButton("BtnBack", inset: Space.Medium),
            Section("SelectGameType", "GameSelectForm.GameType", Row("Content", Space.Medium,
                RuleCard(GameType.Carrom, Sprites.RulesCarrom, "GameSelectForm.Carrom", "GameSelectForm.CarromHint"),
                RuleCard(GameType.Freestyle, Sprites.RulesFreestyle,
                    "GameSelectForm.Freestyle", "GameSelectForm.FreestyleHint"))),
            Section("SelectComputer", "GameSelectForm.SelectComputer", Row("Content", Space.Medium,
                LevelCard(AiLevel.Easy, Sprites.LevelEasy, "GameSelectForm.Easy"),
                LevelCard(AiLevel.Mudium, Sprites.LevelMedium, "GameSelectForm.Mudium"),
                LevelCard(AiLevel.Hard, Sprites.LevelHard, "GameSelectForm.Hard"))),
            Section("EnterYourName", "GameSelectForm.EnterYourName", Column("Content", Space.Medium,
                NameRow("Player1", Sprites.WhiteCoin),
                NameRow("Player2", Sprites.BlackCoin))),
            Button("BtnPlay", Tone.Primary, "GameSelectForm.Play", Metrics.MainButtonWidth, Sprites.GlyphPlay)).At(0, -60));
    }

    /// <summary>
    /// The content passed in must be named "Content", as the form's paths go through the section to
    /// that name.
    /// </summary>
    private static Node Section(string name, string heading, Node content) =>
        Column(name, Space.Small, Column("TitleBG", 0, Text("BaseText", heading, Width, TextSize.Body, Ink.Bold)), content);

    /// <summary>
    /// The form rewrites the "Hint" of the Freestyle card with the winning score, so it must stay a
    /// direct child of the card.
    /// </summary>
    private static Node RuleCard(GameType rules, string picture, string caption, string hint) =>
        Choice(rules.ToString(), (RuleCardWidth, 430), caption, captionY: -30,
            Picture("Picture", picture, 180).At(0, 100),
            TextBox("Hint", hint, (RuleCardWidth - Space.Large, 110), TextSize.Small).At(0, -124));

    private static Node LevelCard(AiLevel level, string face, string caption)
    {
        var prize = Amount("Prize", Sprites.GoldCoin, LevelCardWidth, TextSize.Small).At(0, -98);
        // Read from MatchPrize, as the payment is, so the card promises what a win pays. The
        // format puts a plus before the number: 300 becomes "+300".
        prize["BaseText"].Saying(MatchPrize.Coins(level).ToString("+0", CultureInfo.InvariantCulture));
        return Choice(level.ToString(), (LevelCardWidth, 300), caption, captionY: -40,
            Picture("Picture", face, 140).At(0, 62), prize);
    }

    /// <summary>A card that is gold and ticked while it is the chosen one.</summary>
    private static Node Choice(string name, (float Width, float Height) size, string caption, float captionY, params Node[] parts)
    {
        // Hung on the "On" face, so it comes and goes with that face and needs no switching of its
        // own.
        var tick = Picture("Tick", Sprites.RoundGreen, 80).With(Picture("Image", Sprites.GlyphTick, 48).At(0, 4))
            .Pinned(Anchor.TopRight, -20, -20);
        // The caption is on both faces, because only one of them is active at a time. The other
        // parts belong to the card itself and stay visible whichever face is on.
        return Group(name, [Face("On", Sprites.CardGold).With(tick), Face("Off", Sprites.Card), .. parts])
            .Sized(size.Width, size.Height).Pressable();

        Node Face(string state, string sprite) =>
            Slab(state, sprite, size,
                Text("BaseText", caption, size.Width - Space.Large, TextSize.Large, Ink.Bold).At(0, captionY));
    }

    /// <summary>
    /// The coin and its gap are taken off twice, once for the coin in the row and once more as
    /// spare room, so the whole row is narrower than Width by 96 and a gap.
    /// </summary>
    private static Node NameRow(string name, string coin) =>
        Row(name, Space.Medium,
            Picture("BallIcon", coin, CoinSize),
            Field("InputField", Width - (2 * (CoinSize + Space.Medium)), PlayerName.MaxLength));
}
