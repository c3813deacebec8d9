/*
 * Builds the node tree of the top bar and hands its live parts to a PlayerInfoForm. Build
 * assembles three blocks, the player row, the coin counter and the chest panel, and pins them as
 * one group to the top of the screen. Each helper stores nodes in the form's fields through Into
 * while it builds, so those fields point into this tree only once Build has run. The widths and
 * offsets above the methods are shared, so changing one can move several blocks.
 */
using Carrom.Engine.Scene;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Meta.TopBar;

/// <summary>One row along the top of the screen, with no ground of its own.</summary>
public static class PlayerInfoTemplate
{
    /// <summary>
    /// Half the canvas less a margin. As x counts from the middle, content runs from -Edge to Edge.
    /// </summary>
    private const float Edge = (Metrics.CanvasWidth / 2) - Space.Medium;
    private const float AvatarSize = 156;
    private const float AvatarX = (AvatarSize / 2) - Edge;
    private const float LevelSize = 88;
    private const float AddSize = 110;
    private const float CounterWidth = 430;
    /// <summary>
    /// What the coin, the add button and a small gap leave of the counter's 430, so that long
    /// counts stay clear of both.
    /// </summary>
    private const float CountWidth = CounterWidth - Metrics.CoinSize - AddSize - Space.Small;
    private const float ChestPanelWidth = 530;
    private const float ChestWidth = 170;
    private const float StarBarWidth = 300;

    /// <summary>Puts the counter's two places, counted from here, beside the settings and at the right edge.</summary>
    private static readonly Vector2 RowOrigin = new Vector2(Edge - Metrics.ButtonHeight - Space.Small - (CounterWidth / 2), 0)
        - PlayerInfoForm.CoinPosition;

    /// <summary>
    /// Node1 is shifted by RowOrigin so that the form's counter positions land correctly. The
    /// player row takes the opposite shift, which cancels it: with an x of 200, the row sits at 200
    /// - 200 = 0 and keeps screen-centred coordinates.
    /// </summary>
    public static Node Build(PlayerInfoForm form) =>
        Layer("TopBar",
            Group("Content",
                Group("Node1", PlayerRow(form).At(-RowOrigin.X, -RowOrigin.Y), Counter(form)).At(RowOrigin.X, RowOrigin.Y),
                ChestPanel(form).At(-Edge + (ChestPanelWidth / 2), PlayerInfoForm.StageCoinPosition.Y + RowOrigin.Y))
                .Pinned(Anchor.Top, 0, -Metrics.TopBarMiddle))
            .Ordered(FormOrder.TopBar);

    private static Node PlayerRow(PlayerInfoForm form) =>
        Group("TypeNode",
            Avatar("PlayerIconBtn", Sprites.PlayerAvatar, AvatarSize, face: "Icon").Pressable().At(AvatarX, 0).With(
                Picture("Level", Sprites.LevelBadge, LevelSize).Pinned(Anchor.BottomRight, -Space.Tiny, Space.Medium).With(
                    Text("LevelLabel", null, LevelSize - Space.Medium, TextSize.Small, Ink.Light).Into(out form.LevelLabel))),
            RoundButton("SettingBtn", Tone.Neutral, Sprites.GlyphGear).At(Edge - (Metrics.ButtonHeight / 2), 0))
            .Into(out form.TypeNode);

    /// <summary>
    /// Both add pictures are pinned half of AddSize in from the right, so the button ends flush
    /// with the counter's edge.
    /// </summary>
    private static Node Counter(PlayerInfoForm form) =>
        Group("CoinNode",
            Slab("Bg", Sprites.Pill, (CounterWidth - AddSize + Space.Medium, 84)),
            Text("CountText", null, CountWidth, TextSize.Large, Ink.Light).Into(out form.CoinCountText),
            Picture("Icon", Sprites.GoldCoin, Metrics.CoinSize).Pinned(Anchor.Left, Metrics.CoinSize / 2),
            Picture("AddButton", Sprites.RoundGreen, AddSize).Pressable().Pinned(Anchor.Right, -AddSize / 2),
            Picture("AddImage", Sprites.GlyphPlus, 62).Pinned(Anchor.Right, -AddSize / 2, 5).Into(out form.AddIcon),
            Gain().Hidden().Into(out form.CoinHitText))
            .Sized(CounterWidth, AddSize).Into(out form.CoinTransform);

    /// <summary>It sets out from the count's own place, so it is written at the top of a tall box, clear of the digits.</summary>
    private static Node Gain() => Text("HitText", null, CounterWidth, ink: Ink.Gold).Sized(CounterWidth, 144).Aligned(Anchor.Top);

    private static Node ChestPanel(PlayerInfoForm form)
    {
        var bar = Bar("StarBar", StarBarWidth, Sprites.BarGold, height: 52)
            .With(Text("CurStarLabel", null, StarBarWidth, TextSize.Small, Ink.Light).Into(out form.CurStarLabel));
        // The fill is made inside Bar, so it can only be fetched by its name.
        bar["Fill"].Into(out form.StarBar);
        // The label name passed here must match the lookup that follows.
        var total = Amount("AllStar", Sprites.Star, StarBarWidth, ink: Ink.Light, text: "AllStarLabel");
        total["AllStarLabel"].Into(out form.AllStarLabel);
        // Chest and bar take 170 + 300 of the 530, leaving 60 for the insets and the gap between
        // them.
        return Slab("Node2", Sprites.Plate, (ChestPanelWidth, 160),
            Column("Stars", Space.Tiny, total, bar).Docked(Anchor.Right, -Space.Medium - Space.Tiny),
            Group("OpenBoxBtn", Chest.Build("Chest", ChestWidth).At(0, Space.Tiny).Into(out form.StarBox))
                .Sized(ChestWidth, 160).Pressable().Docked(Anchor.Left, Space.Small))
            .Into(out form.Node2);
    }
}
