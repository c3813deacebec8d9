/*
 * Builds the node tree of the main menu and hands its changing widgets to HomeForm. Build stacks
 * the logo, a column of three tiles and a row of four features; Tile, Feature and Countdown each
 * make one repeated part and return its widget through an out argument. Node names are a contract:
 * HomeForm finds its buttons by paths such as Content/GameMode/VsComputer, so a rename here must
 * be made there as well.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.Home;

/// <summary>The logo, a tile for each way to play and a row of daily features, straight on the scene's cloth.</summary>
public static class HomeTemplate
{
    private const float FeatureWidth = 208;

    public static Node Build(HomeForm form) =>
        Layer("Home", Layer("Content",
            Group("Logo", Logo.Build().Scaled(Logo.HomeScale)).At(0, Logo.HomeY),
            Column("GameMode", Space.Medium,
                Tile("VsComputer", Sprites.TileGreen, Sprites.ModeComputer, "HomeForm.Computer", out form.VsComputerText),
                Tile("VsFrends", Sprites.TileMarigold, Sprites.ModeFriends, "HomeForm.Friends", out form.VsFrendsText),
                Tile("VsStage", Sprites.TileTeal, Sprites.ModeStage, "HomeForm.Stages", out form.StageText)).At(0, -174),
            Row("BottomNode", Space.Tiny,
                Feature("FreeCoinNode", Sprites.FreeCoins, "HomeForm.FreeCoins", out form.FreeCoinRedPointNode)
                    .With(Countdown(out form.FreeCoinTimeText)),
                Feature("SignNode", Sprites.Calendar, "HomeForm.SignIn", out form.SignRedPointNode),
                Feature("SpinNode", Sprites.WheelSmall, "HomeForm.Spin", out form.SpinRedPointNode)
                    .With(Countdown(out form.SpinTimeText)),
                Feature("TaskNode", Sprites.Tasks, "HomeForm.Tasks", out form.TaskRedPointNode)).At(0, -712)));

    /// <summary>
    /// The caption picture starts without a sprite; HomeForm.RefreshTextUI supplies the one for the
    /// current language. The hint is given as a text key.
    /// </summary>
    private static Node Tile(string name, string face, string picture, string hint, out Image caption) =>
        Picture(name, face, (860, 220)).Pressable().With(
            Picture("Picture", picture, (270, 234)).Docked(Anchor.TopLeft, 32, 28),
            Picture("Text", null, (480, 110)).Docked(Anchor.TopLeft, 330, -20).Into(out caption),
            Text("Hint", hint, 480, TextSize.Small, Ink.Light).Aligned(Anchor.Left).Docked(Anchor.TopLeft, 340, -120));

    /// <summary>
    /// The whole group is pressable, not just its plate. At 208 wide it exceeds the 184 plate by
    /// 24, which gives the caption below more room, and four of them take 832 before the row's
    /// gaps.
    /// </summary>
    private static Node Feature(string name, string icon, string caption, out RedPointNode badge) =>
        Group(name,
                Slab("Plate", Sprites.PlateWood, (184, 184)).At(0, 28),
                Picture("Icon", icon, 144).At(0, 30),
                Text("Caption", caption, FeatureWidth, TextSize.Small, Ink.Light).At(0, -98),
                Badge("RedBg").At(78, 106).Into(out badge))
            .Sized(FeatureWidth, 250).Pressable();

    /// <summary>
    /// Added only to the free coins and the spin, the two features with a waiting time.
    /// HomeForm.ShowCountdown hides it when there is nothing to count.
    /// </summary>
    private static Node Countdown(out Label text) => Chip("TimeText", 176).At(0, -44).Into(out text);
}
