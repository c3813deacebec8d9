/*
 * Checks what becomes of a match when the player opens the leave dialog and then goes back, quits,
 * asks for a video or is overtaken by the result. Begin has to run first in a test, as it creates
 * the harness behind Game. The tests then click nodes by path, let game time pass, and read open
 * forms, logged events and the state in Match. Rewarded videos are steered through Game.Bridge, so
 * a test decides whether one fails, hangs or ends. AfterUpdates places a click in one particular
 * frame, which plain clicks between waits could not hit.
 */
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.Match;
using Carrom.Game.Screens.Result;
using Carrom.Game.Startup;
using Carrom.Harness;
using Carrom.Harness.Platform;

namespace Carrom.Tests.Game.Screens.Match;

public sealed class LeavingTests : MatchScreenTest
{
    private const string VideoBtn = "Content/BtnNodes/RetryAddLifeBtn";

    [Theory]
    [InlineData(GameMode.AiMode, "BtnNodes/CancelBtn",
        "VS_Computer_Game_Show Options_Click ExitPopup_Click ExitPopup_Show ExitPopupClosure_Click Exit_Click")]
    [InlineData(
        GameMode.TwoPlayerMode,
        "BtnNodes/CancelBtn",
        "VS_Friends_Game_Show Options_Click1 ExitPopup_Click1 ExitPopup_Show1 ExitPopupClosure_Click1 Exit_Click1")]
    [InlineData(
        GameMode.Stage,
        "TitleNode/CloseBtn",
        "TrickGame_Show TrickGame_Options_Click TrickGame_ExitPopup_Click TrickGame_ExitPopup_Show "
            + "TrickGame_Continue_Click TrickGame_Exit_Click")]
    public void The_dialog_leads_back_to_the_match_or_home(GameMode mode, string back, string events)
    {
        Begin(mode);
        OpenLeaveDialog();
        // The button that offers a video for more shots belongs to stage matches; in the other two
        // modes it must stay hidden.
        Assert.Equal(mode == GameMode.Stage, Game.Shows<QuitGameForm>(VideoBtn));
        Game.Click<QuitGameForm>($"Content/{back}");
        // Leave opens the dialog again from the menu, so it gets through only if the back button
        // has really returned to the match.
        Leave();

        Game.WaitFor<HomeForm>();
        Assert.False(Game.IsOpen<QuitGameForm>() || Match.CurTable.Visible);
        // Intersect keeps the order of the log and drops repeats. The dialog is opened twice here,
        // yet its events count once, and events that the row does not list are ignored. What is
        // compared is the order of first appearance.
        Assert.Equal(events.Split(' '), Game.Events.Intersect(events.Split(' ')));
    }

    [Fact]
    public void A_dialog_asked_for_just_as_the_result_comes_does_not_stay_over_it()
    {
        Begin(GameMode.TwoPlayerMode);
        Game.FinishMatch(GameResultType.Win);

        // As it is when the last shot was the computer's.
        Part("Btns/MenuBtn").Get<Button>().Interactable = true;
        Game.Click<GameForm>(MenuBtn);
        Game.Wait(0.5);
        // The button is fetched while the menu is open, because its Click is later called directly
        // from inside a frame rather than through the pointer.
        var leave = Part("Btns/MenuLayout/LeaveBtn").Get<Button>();

        // Pressed in the frame that asks for the result, the two open together at its end.
        Game.World.Root.Add(new AfterUpdates(() => GameEntry.UI.IsLoadingUIForm(UIFormId.ResultForm), leave.Click));
        Game.WaitFor<ResultForm>();

        // Proves that the dialog did open; without this, the next assertion would also pass if the
        // click had done nothing.
        Assert.Contains("ExitPopup_Show1", Game.Events);
        Assert.False(Game.IsOpen<QuitGameForm>());
    }

    [Fact]
    public void A_match_left_amid_its_messages_leaves_nothing_on_the_next_one()
    {
        const string Panel = "TwoPlayerCarromUI/Player1";
        Begin(GameMode.TwoPlayerMode);
        Game.Pocket(Match.CurBalls[1]);
        Game.WaitForRest();
        Game.Pocket(Match.CurRedBall!);
        // Leaving has to happen while the message is on screen, otherwise nothing would be left to
        // carry over.
        Game.WaitUntil(() => Shows($"{Panel}/Dialog"));
        Leave();

        Game.BeginMatch(Against(GameMode.TwoPlayerMode));
        Game.Wait(0.7);

        Assert.False(Shows($"{Panel}/Dialog") || Shows("BallMoves/BallMove"));
        Assert.True(Shows("MsgNode/CarromStartNode/WhiteBall"));
        // Text and scale are read together, so a count left over from the old match and a
        // half-finished size animation both fail here.
        Assert.Equal(
            ("0", Vector2.One),
            (Text($"{Panel}/GoalNode/GoalRed/BaseText"), Part($"{Panel}/GoalNode/GoalRed/BaseText").Scale));
        Game.Shoot(Vector2.UnitY);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_the_computer_wins_behind_the_dialog_there_is_either_a_result_or_a_way_home(bool leaves)
    {
        Begin(GameMode.AiMode, GameType.Freestyle);
        // A feeble shot that pockets nothing hands the turn to the computer, so Match.Shooter in
        // the next lines is the computer's side.
        Game.Shoot(Vector2.UnitX, 0.05f);
        Game.WaitForRest();
        Match.Shooter.Score = GameManager.SixBallFreestyleWinScore;
        Match.CurRedBall!.Position = new Vector2(3, 0);
        // The dialog is opened before the match is decided, so the win arrives behind it.
        OpenLeaveDialog();
        Game.WaitUntil(() => Match.IsGameFinish);
        if (leaves)
        {
            Game.Click<QuitGameForm>("Content/BtnNodes/QuitBtn");
            Game.WaitForClose<GameForm>();
            // A new match is begun at once, so that a late result of the old one would show up
            // over it.
            Game.BeginMatch(Against(GameMode.AiMode));
        }

        Game.Wait(4);

        // With leaves true the expected state is (true, false, false): the new match and nothing
        // above it. With false it is (false, true, false): the result alone. The dialog has to be
        // gone in both cases.
        Assert.Equal((leaves, !leaves, false), (Game.IsOpen<GameForm>(), Game.IsOpen<ResultForm>(), Game.IsOpen<QuitGameForm>()));
    }

    [Fact]
    public void A_video_restarts_a_stage_with_two_more_shots_once_it_succeeds()
    {
        Begin(GameMode.Stage);
        var shots = Match.CreateGameData.StageInfo!.LifeCount;
        Game.Shoot(-Vector2.UnitY, 0.01f);
        Game.WaitForRest();
        Assert.Equal($"{shots - 1}", Text("StageUI/Lives/BaseText"));

        OpenLeaveDialog();
        // A failed video brings up a confirm form and leaves the dialog open, so the button can be
        // pressed again.
        Game.Bridge.Videos = VideoScript.Fail;
        Game.Click<QuitGameForm>(VideoBtn);
        Game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        Game.Bridge.Videos = VideoScript.Hold;
        Game.Click<QuitGameForm>(VideoBtn);
        // A second press while the video is still held must not ask for another one.
        Game.Click<QuitGameForm>(VideoBtn);
        Game.Bridge.EndVideo();
        Game.WaitForClose<QuitGameForm>();
        Game.WaitForTurn();

        // Three presses make two events: the failed video and the held one. The press during the
        // held video is not counted.
        Assert.Equal(2, Game.Events.Count(name => name == "Ads_TrickGame_Click"));
        // The two extra shots are added to the stage's full number, not to what was left. With a
        // LifeCount of 5, the first shot leaves 4 and the restart shows 7, again at turn 1.
        Assert.Equal(($"{shots + 2}", 1), (Text("StageUI/Lives/BaseText"), Match.CurTurnNum));
    }

    [Fact]
    public void A_video_for_more_shots_that_ends_after_leaving_restarts_nothing()
    {
        Begin(GameMode.Stage);
        Game.Bridge.Videos = VideoScript.Hold;
        OpenLeaveDialog();
        Game.Click<QuitGameForm>(VideoBtn);
        Game.Click<QuitGameForm>("Content/BtnNodes/QuitBtn");

        // The video ends after the player has quit, so its success arrives with no match to
        // restart.
        Game.Bridge.EndVideo();
        Game.Wait(1);

        Assert.False(Game.IsOpen<GameForm>() || Match.CurTable.Visible);
    }

    /// <summary>Does something once, late in the first frame in which a condition holds.</summary>
    private sealed class AfterUpdates(Func<bool> condition, Action act) : Component, ILateUpdate
    {
        /// <summary>
        /// The condition can hold for several frames; this keeps the click to one.
        /// </summary>
        private bool _isDone;

        public void LateUpdate()
        {
            if (!_isDone && condition())
            {
                // Set before the call, so the action is not repeated even if it throws or leads
                // back here.
                _isDone = true;
                act();
            }
        }
    }
}
