using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using Carrom.Game.Screens.Stages;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.Match;

// The panels of the sides, and what a stage shows in their place.
public static partial class GameTemplate
{
    private const float CounterHeight = 76;
    private const float UpperSideX = 268;

    /// <summary>A name as wide as this keeps clear of the badge between the two upper panels.</summary>
    private const float UpperNameWidth = 300;
    /// <summary>Room for two lines, the most that a remark takes.</summary>
    private const float BubbleHeight = 108;

    /// <summary>Side by side above the board.</summary>
    private static Node ComputerSides(string name) =>
        Layer(name,
            IdleTrack(-SliderY),
            UpperSide("Player", outwards: -1),
            UpperSide("Com", outwards: 1),
            Picture("Versus", Sprites.Versus, 96).At(0, 716));

    /// <summary>Each at its own edge, behind its slider.</summary>
    private static Node FriendSides(string name) =>
        Layer(name,
            IdleTrack(TwoPlayerRise - SliderY),
            IdleTrack(TwoPlayerRise + SliderY),
            EdgeSide("Player1", outwards: -1),
            EdgeSide("Player2", outwards: 1));

    private static Node UpperSide(string name, int outwards) =>
        Side(name, (504, 264),
                Avatar("HeadBg", null, 120).At(outwards * 176, 50),
                Column("Heading", -Space.Small, NameText("Name", UpperNameWidth, TextSize.Body, Ink.Light), Score())
                    .At(outwards * -58, 50),
                Counters(456).At(0, -70),
                Bubble(towards: 1, tailX: outwards * UpperSideX).At(outwards * -UpperSideX, -208))
            .At(outwards * UpperSideX, 704);

    private static Node EdgeSide(string name, int outwards) =>
        Side(name, (MiddleWidth, 184),
                Avatar("HeadBg", null, 144).At(-280, 0),
                Group("Heading", NameText("Name", 0, TextSize.Body, Ink.Light).Aligned(Anchor.Left).Flexible(), Score())
                    .Sized(528, 64).AsRow(Space.Tiny).At(78, 44),
                Counters(540).At(78, -32),
                Bubble(towards: outwards).At(0, outwards * -302))
            .At(0, (outwards * 796) + TwoPlayerRise);

    /// <summary>A dark plate, which turns to glowing wood while it is the side's turn.</summary>
    private static Node Side(string name, (float Width, float Height) size, params IEnumerable<Node> parts) =>
        Slab(name, Sprites.Plate, size,
            [Slab("Turn", Sprites.PlateWood, size, Glow("Glow", size)).Having(new FadeIn()), .. parts]);

    private static Node Score() =>
        Row("ScoreBg", Space.Tiny,
            Text("BaseText", null, 110, TextSize.Large, Ink.Gold).Snug(),
            Text("Goal", null, 100, TextSize.Small, Ink.Light).Snug());

    private static Node Counters(float width) =>
        Group("GoalNode",
                Counter("GoalWhite", Sprites.WhiteCoin),
                Counter("GoalBlack", Sprites.BlackCoin),
                Counter("GoalRed", Sprites.Queen))
            .Sized(width, CounterHeight).AsRow(Space.Tiny);

    private static Node Counter(string name, string coin) =>
        Slab(name, Sprites.Inset, (0, CounterHeight),
                Picture("Image", coin, 54),
                Text("BaseText", null, 56, TextSize.Large, Ink.Bold).Snug(),
                Text("Goal", null, 60, TextSize.Small, Ink.Soft).Snug())
            .Set<Image>(image => image.BorderScale = 0.7f).AsRow(Space.Tiny).Flexible();

    /// <summary>A speech bubble whose tail points up (1) or down (-1). It lies along the frame, between the pockets.</summary>
    private static Node Bubble(int towards, float tailX = 0) =>
        Slab("Dialog", Sprites.Bubble, (MiddleWidth, BubbleHeight),
                Picture("Tail", Sprites.BubbleTail).Turned(towards > 0 ? 180 : 0)
                    .At(tailX, towards * ((BubbleHeight / 2) + 7 + (2 * towards))),
                TextBox("BaseText", null, (MiddleWidth - Space.Large, BubbleHeight - Space.Small), TextSize.Small, Ink.Bold).At(0, 2))
            .Having(new FadeIn());

    /// <summary>The stage's number and the shots that are left above the board, and what each grade pays below it.</summary>
    private static Node StagePanels() =>
        Layer("StageUI",
            Ribbon("Stage", null, 700).At(0, 820),
            Slab("Lives", Sprites.Plate, (MiddleWidth + (2 * Space.Huge), 124),
                    Picture("Icon", Sprites.Heart, 88),
                    Text("Caption", "GameForm.ShotsLeft", 240, TextSize.Body, Ink.Light).Snug(),
                    Text("BaseText", null, 100, TextSize.Huge, Ink.Gold).Snug(),
                    Gap(Space.Medium),
                    Text("BestCaption", "GameForm.Best", 150, TextSize.Body, Ink.Light).Snug(),
                    StageKit.Stars("Best", 52))
                .AsRow(Space.Small).At(0, 660),
            StageKit.Stars("ShotStars", 64)
                .With(Text("Words", "GameForm.StageNoStar", MiddleWidth, TextSize.Body, Ink.Light).At(0, 76).Hidden())
                .Having(new FadeIn()).Hidden(),
            Row("Rewards", Space.Small, Enumerable.Range(1, 3).Select(Grade)).At(0, -SliderY - 4));

    private static Node Grade(int stars) =>
        Slab($"Star{stars}", Sprites.PlateWood, (332, 128),
                Row("Stars", 0, Enumerable.Range(0, stars).Select(_ => Picture("Star", Sprites.Star, 50))),
                Amount("Coins", Sprites.GoldCoin, 280, TextSize.Small, Ink.Light))
            .AsColumn(0);
}
