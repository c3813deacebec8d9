/*
 * Builds the banners that announce the start of a match, its outcome and the effect of a prop.
 * Messages gathers them under one node; Verdict and Explanation arrange the parts for their kind
 * of message, and both go through Band, which sets the width and the node's name. That name comes
 * from the message type, so a banner can be found from the type alone.
 */
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using Carrom.Game.Play;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.Match;

// The bands that slide across the board.
public static partial class GameTemplate
{
    private const float MessageWidth = Metrics.CanvasWidth - (2 * Space.Large);
    /// <summary>
    /// At 430 from the centre a coin of this size covers 370 to 490, so the 680 wide start text,
    /// which ends at 340, keeps 30 clear of it.
    /// </summary>
    private const float MessageCoinSize = 120;

    /// <summary>
    /// The spread at the end adds one banner for each entry of MatchProp.All, so a new prop gets
    /// its banner without a change here.
    /// </summary>
    private static Node Messages() =>
        Group("MsgNode",
        [
            Verdict(GameFormMsgTpye.Player1Win, Sprites.Trophy, null),
            Verdict(GameFormMsgTpye.Player2Win, Sprites.Trophy, null),
            Verdict(GameFormMsgTpye.DrawGame, Sprites.ResultDraw, "GameForm.DrawGameMsg"),
            Band(GameFormMsgTpye.CarromStart, 300,
                Text("Text1", "GameForm.GameStart", 640, TextSize.Huge, Ink.Gold).At(0, 56),
                TextBox("Text2", "GameForm.CarromStart", (680, 112), TextSize.Body, Ink.Light).At(0, -50),
                Picture("WhiteBall", Sprites.WhiteCoin, MessageCoinSize).At(-430, 0),
                Picture("BlackBall", Sprites.BlackCoin, MessageCoinSize).At(430, 0)),
            Band(GameFormMsgTpye.FreeStyleStart, 400,
                Text("Text1", "GameForm.GameStart", MessageWidth, TextSize.Huge, Ink.Gold).At(0, 110),
                Text("Text2", "GameForm.FreeStyleStart1", MessageWidth, TextSize.Body, Ink.Light).At(0, 28),
                Row("Points", Space.Huge,
                    Amount("Pocket any puck_2", Sprites.Queen, 220, TextSize.Large, Ink.Gold),
                    Amount("Pocket any puck_3", Sprites.WhiteCoin, 220, TextSize.Large, Ink.Gold),
                    Amount("Pocket any puck_4", Sprites.BlackCoin, 220, TextSize.Large, Ink.Gold)).At(0, -52),
                Text("PointText", "GameForm.FreeStyleStart2", MessageWidth, TextSize.Small, Ink.Light).At(0, -126)),
            .. MatchProp.All.Select(Explanation),
        ]);

    /// <summary>
    /// Player1Win becomes "Player1WinNode": renaming an enum member renames the node too.
    /// </summary>
    private static Node Band(GameFormMsgTpye type, float height, params IEnumerable<Node> parts) =>
        Slab($"{type}Node", Sprites.Banner, (Metrics.CanvasWidth, height), parts);

    /// <summary>The outcome, and under it the reason for it.</summary>
    private static Node Verdict(GameFormMsgTpye type, string picture, string? key) =>
        Band(type, 300,
                Row("Line", Space.Medium, Picture("Image", picture, 160), Text("BaseText", key, 800, TextSize.Huge, Ink.Gold).Snug()),
                Text("Reason", null, MessageWidth, TextSize.Body, Ink.Light))
            .AsColumn(0);

    /// <summary>
    /// The prop's Name is the text key's stem, so GodHand shows "GameForm.GodHand", while its
    /// Message names the node.
    /// </summary>
    private static Node Explanation(MatchProp prop) =>
        Band(prop.Message, 280,
                Picture("Image", prop.Icon, 170),
                TextBox("BaseText", $"GameForm.{prop.Name}", (700, 190), TextSize.Large, Ink.Light).Aligned(Anchor.Left))
            .AsRow(Space.Large);
}
