/*
 * Shows match messages as bands under the one node _msgNode, which slides in from the left, rests
 * and leaves to the right. ShowGameFormMsg picks the band and starts the sequence, HandOutColours
 * sends the Carrom coins off midway, and MsgAniComplete hides the node and may open a pop-up.
 * ResetMessages has to undo what a coin flight leaves behind before the start message is shown
 * again.
 */
using Carrom.Engine.Animation;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Profile;
using Carrom.Game.Play;
using Carrom.Game.Screens.Result;

namespace Carrom.Game.Screens.Match;

// The bands that slide across the board, and the pop-ups that follow the first of them.
public sealed partial class GameForm
{
    private const float SlideInSeconds = 0.5f;
    private const float CoinPauseSeconds = 0.3f;
    private const float ReadingSeconds = 1;
    private const float SlideOutSeconds = 0.35f;
    /// <summary>
    /// The coins leave at 0.5 + 0.3 = 0.8 seconds and land at 1.6, before the band starts to slide
    /// out at 1.8. A flight longer than ReadingSeconds would still be going on while the parent
    /// moves.
    /// </summary>
    private const float CoinFlightSeconds = 0.8f;
    private const float LandedCoinScale = 0.35f;

    private Node _msgNode = null!;
    private (Node Node, Vector2 Home, BallType Type)[] _startCoins = [];
    private Sequence? _slide;

    private void InitMessages()
    {
        _msgNode = _content["MsgNode"];
        var (white, black) = (_msgNode["CarromStartNode/WhiteBall"], _msgNode["CarromStartNode/BlackBall"]);
        _startCoins = [(white, white.Position, BallType.White), (black, black.Position, BallType.Black)];
    }

    /// <summary>
    /// A flown coin is left inactive, shrunk and at its panel, so place, scale and visibility are
    /// all restored. The point labels are filled from the match's current scores.
    /// </summary>
    private void ResetMessages()
    {
        _msgNode.Active = false;
        foreach (var (coin, home, _) in _startCoins)
        {
            (coin.Active, coin.Position, coin.Scale) = (true, home, Vector2.One);
        }

        var points = _msgNode["FreeStyleStartNode/Points"];
        points.Get<Label>("Pocket any puck_2/BaseText").Text = $"{Match.RedBallScore}";
        points.Get<Label>("Pocket any puck_3/BaseText").Text = $"{Match.WhiteBallScore}";
        points.Get<Label>("Pocket any puck_4/BaseText").Text = $"{Match.BlackBallScore}";
    }

    private void RefreshWinMessages()
    {
        foreach (var team in Match.CurTeamDatas)
        {
            // Ids count from 0 and the bands from 1: team 0 writes to Player1WinNode.
            _msgNode.Get<Label>($"Player{team.Id + 1}WinNode/Line/BaseText").Text = $"{PlayerName.Shown(team.Name)} {Texts.Get("GameForm.Win")}!";
        }
    }

    /// <summary>Slides a message in and out again, in place of any that is on its way.</summary>
    private void ShowGameFormMsg(GameFormMsgTpye type)
    {
        // Returns before the cancel below, so a message already on its way goes on undisturbed.
        if (type == GameFormMsgTpye.Stage)
        {
            return;
        }

        foreach (var band in _msgNode.Children)
        {
            // Bands are found by the enum member's name: CarromStart shows CarromStartNode and
            // hides its siblings. A new message type needs a node named to match.
            band.Active = band.Name == $"{type}Node";
        }

        if (type is GameFormMsgTpye.Player1Win or GameFormMsgTpye.Player2Win or GameFormMsgTpye.DrawGame)
        {
            var winner = type switch
            {
                GameFormMsgTpye.Player1Win => Match.CurTeamDatas[0],
                GameFormMsgTpye.Player2Win => Match.CurTeamDatas[^1],
                _ => null,
            };
            _msgNode.Get<Label>($"{type}Node/Reason").Text =
                EndReason.Of(Setup.gameMode, Setup.gameType, Setup.ballNum, winner, Match.QueenLeftBy);
        }

        var width = Node.Size.X;
        // An older sequence would go on moving the same node and compete with the new one.
        _slide?.Cancel();
        // With a width of 1000, the node goes from x = -1000 to 0 and then on to 1000.
        _msgNode.At(-width, 0).Active = true;
        _slide = _msgNode.Sequence()
            .Then(_msgNode.MoveXTo(0, SlideInSeconds))
            .Wait(IsCarrom ? CoinPauseSeconds : 0)
            .Call(() => HandOutColours(type))
            .Wait(ReadingSeconds)
            .Then(_msgNode.MoveXTo(width, SlideOutSeconds).Eased(Ease.InQuad))
            .OnComplete(() => MsgAniComplete(type));
    }

    /// <summary>The coins of the Carrom message fly to the sides that play them.</summary>
    private void HandOutColours(GameFormMsgTpye type)
    {
        if (type != GameFormMsgTpye.CarromStart || !IsCarrom)
        {
            return;
        }

        // Zip pairs by position: white goes to the first panel and black to the second. Each panel
        // must have an icon for its colour, as the lookup takes it for granted.
        foreach (var ((coin, _, colour), panel) in _startCoins.Zip(_panels))
        {
            coin.MoveWorldTo(panel.IconOf(colour)!.WorldPosition, CoinFlightSeconds).OnComplete(() => coin.Active = false);
            coin.ScaleTo(LandedCoinScale, CoinFlightSeconds);
        }
    }

    private void MsgAniComplete(GameFormMsgTpye type)
    {
        _msgNode.Active = false;
        if (IsStage)
        {
            return;
        }

        var offer = AdManager.RandomPropParam;
        // The "or" belongs to the type pattern, so all four conditions must hold: a computer
        // match, an odd play count, one of the two start messages, and an advert that passes
        // CheckAd. A count of 3 can bring the offer, a count of 4 cannot.
        if (IsComputerMatch
            && int.IsOddInteger(Match.AiModePlayCount)
            && type is GameFormMsgTpye.CarromStart or GameFormMsgTpye.FreeStyleStart
            && AdManager.Instance.CheckAd(AdManager.RandomPropRV, offer.mType))
        {
            Interrupt(UIFormId.AdGetPropForm);
        }

        // Checked after a message of any type outside a stage, for as long as the flag is unset.
        if (!Player.UserData.IsGetGuideReward)
        {
            Interrupt(UIFormId.FinishGuideGiftForm);
        }
    }

    /// <summary>Opens a pop-up that the player has not asked for. A pull is dropped, or it would be shot blind.</summary>
    private void Interrupt(UIFormId popup)
    {
        World.Mouse.Abandon();
        GameEntryBase.UI.OpenUIForm(popup);
    }
}
