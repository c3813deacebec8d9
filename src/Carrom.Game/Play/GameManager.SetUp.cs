using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Review;
using Carrom.Game.Play.Entities;

namespace Carrom.Game.Play;

// Building a match, and leaving it.
public sealed partial class GameManager
{
    /// <summary>Long enough for the screen that started a faulty stage to have closed.</summary>
    private const float RefusalSeconds = 0.2f;

    /// <summary>Two people need room for a slider at either edge.</summary>
    private static readonly Vector2 TwoPlayerTablePos = new(0, 0.25f);

    /// <summary>Builds a match and asks for its screen, whose opening begins it. The last match has been put away.</summary>
    public void CreateGame(CreateGameData createGameData)
    {
        CreateGameData = createGameData;
        ResetMatch();
        ResetProps();
        AiModePlayCount += createGameData.gameMode == GameMode.AiMode ? 1 : 0;
        if (!IsStage)
        {
            CreateTable();
        }
        else if (createGameData.Balls.FindFault() is { } fault)
        {
            RefuseStage(fault);
            return;
        }
        else
        {
            CreateStageTable();
        }

        UiManager.Instance.OpenUIForm(UIFormId.GameForm);
        GameStateEventArgs.Fire(GameStateEventType.GameInit);
    }

    /// <summary>The match's screen has opened: the coins are dealt and the first turn begins.</summary>
    public void SetGameForm(IGameScreen gameForm)
    {
        CurGameForm = gameForm;
        if (!IsStage)
        {
            CreateBall();
        }

        GameBegin();
    }

    /// <summary>Leaves for the home screen, with the stage map over it if asked.</summary>
    public void QuitGame(bool isStage)
    {
        DoHideAllCache();
        CloseGameForm();
        UiManager.Instance.OpenUIForm(UIFormId.HomeForm);
        UiManager.Instance.OpenUIForm(UIFormId.PlayerInfoForm);
        if (isStage)
        {
            UiManager.Instance.OpenUIForm(UIFormId.StageForm);
        }

        ReviewForm.AskIfDue();
    }

    /// <summary>Starts over with the same parameters, once the match's screen has closed.</summary>
    public void PlayAgain()
    {
        DoHideAllCache();
        CreateGameData.IsGuideFirstGame = false;
        CreateGame(CreateGameData);
    }

    private static void CloseGameForm() => UIChangeEventArgs.Fire(UIChangeEventType.CloseUI, UIFormId.GameForm);

    private static BallLogic Required(BallLogic? ball) => ball ?? throw new InvalidOperationException("No piece is free.");

    private void ResetMatch()
    {
        (CanOperation, IsLastTurnInRed, IsGameFinish, CurTurnNum) = (false, false, false, 0);
        (CurOperationTeam, CurGameForm, CurRedBall) = (null, null, null);
        CurBalls.Clear();
        CurAllBalls.Clear();
        CurTeamDatas.Clear();
        ResetShot();
    }

    private void CreateTable()
    {
        var match = CreateGameData;
        ShowTable(match.gameMode == GameMode.TwoPlayerMode ? TwoPlayerTablePos : Vector2.Zero);
        for (var id = 0; id < match.playerNum; id++)
        {
            // Two sides sit opposite each other.
            var team = AddTeam(match.playerNames[id], CurTable.CueBallLocates[match.playerNum == 2 ? 2 * id : id]);
            team.TargetBallType = IsFreestyle ? BallType.None : IsGuide || id % 2 == 1 ? BallType.Black : BallType.White;
            var striker = Required(GetCacheBall(isCueBall: true, 0));
            (striker.Data.teamId, striker.Data.Position) = (id, team.CueBallTransform.WorldPosition);
            SetBalls(striker);
        }

        if (IsGuideFirstGame)
        {
            IsGuideFirstGame = false;
            UseGuideSubLine();
        }
    }

    private void CreateStageTable()
    {
        ShowTable(Vector2.Zero);
        AddTeam("", CurTable.CueBallLocates[0]);
        foreach (var node in CreateGameData.Balls.Nodes)
        {
            if (node.Piece == BallType.None)
            {
                CacheStageCircle!.ReloadView(node);
                CacheStageCircle.DoOnShow();
            }
            else
            {
                var ball = Required(GetCacheBallByStage(node.Piece));
                ball.Data.Position = node.Position;
                SetBalls(ball);
            }
        }
    }

    private void RefuseStage(string fault)
    {
        var id = CreateGameData.StageInfo?.Id;
        GameEntryBase.World.Log.Warning($"Stage {id} cannot be played: {fault}.");
        UiManager.Instance.OpenUIForm(UIFormId.MsgDialogForm, Texts.Get("Stage.Faulty", id));
        Timekeeper.After(RefusalSeconds, () => QuitGame(isStage: true));
    }

    private void ShowTable(Vector2 position)
    {
        CurTable.Data.Position = position;
        CurTable.ResetMode(CreateGameData.gameMode);
        CurTable.DoOnShow();
    }

    private TeamData AddTeam(string name, Node baseSpot)
    {
        var team = TeamData.Create(CurTeamDatas.Count, name);
        team.CueBallTransform = baseSpot;
        CurTeamDatas.Add(team);
        return team;
    }

    /// <summary>Deals the rack. The tutorial has no queen and one coin.</summary>
    private void CreateBall()
    {
        var (first, last) = IsGuide ? (1, 1) : (0, 2 * CreateGameData.ballNum);
        for (var index = first; index <= last; index++)
        {
            SetBalls(Required(GetCacheBall(isCueBall: false, index)));
        }
    }

    /// <summary>Shows a piece, and files it where the match will look for it.</summary>
    private void SetBalls(BallLogic ball)
    {
        ball.DoOnShow();
        if (ball.IsStriker)
        {
            CurTeamDatas[ball.Data.teamId].CueBall = ball;
            return;
        }

        CurAllBalls.Add(ball);
        if (IsStage)
        {
            return;
        }

        if (ball.BallType == BallType.Red)
        {
            CurRedBall = ball;
        }
        else
        {
            CurBalls.Add(ball);
        }
    }

    private void GameBegin()
    {
        if (!IsGuide)
        {
            var start = IsFreestyle ? GameFormMsgTpye.FreeStyleStart : GameFormMsgTpye.CarromStart;
            ShowMessage(IsStage ? GameFormMsgTpye.Stage : start);
        }

        ChangeOperationTeam();
    }
}
