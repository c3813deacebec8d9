using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Look;
using Carrom.Game.Meta.Profile;
using Carrom.Game.Play;

namespace Carrom.Game.Screens.Match;

/// <summary>One side's panel for the length of a match: its face and name, its counters and score, and its foul bubble.</summary>
internal sealed class PlayerGameUI
{
    private readonly TeamData _team;
    private readonly Node _turnMark;
    private readonly Node _dialog;
    private readonly Label _score;
    private readonly GoalCounter _red;
    private readonly GoalCounter _white;
    private readonly GoalCounter _black;

    public PlayerGameUI(Node node, CustomSlider slider, TeamData team, CreateGameData setup)
    {
        (Node, cueBallSlider, _team) = (node, slider, team);
        (_turnMark, _dialog) = (node["Turn"].Hidden(), node["Dialog"].Hidden());
        node.Active = true;

        var isComputer = setup.gameMode == GameMode.AiMode && team.Id == 1;
        UIUtils.ReplaceImageInAtlas(node.Get<Image>("HeadBg/Head"), isComputer ? Sprites.ComputerAvatar : Sprites.PlayerAvatar);
        node.Get<Label>("Heading/Name").Text = PlayerName.Shown(team.Name);

        var isFreestyle = setup.gameType == GameType.Freestyle;
        var score = node["Heading/ScoreBg"];
        var winningScore = setup.ballNum == GameManager.ShortRack
            ? GameManager.SixBallFreestyleWinScore
            : GameManager.NineBallFreestyleWinScore;
        score.Active = isFreestyle;
        score.Get<Label>("Goal").Text = $"/ {winningScore}";
        _score = score.Get<Label>("BaseText");

        int? goal = isFreestyle ? null : setup.ballNum;
        _red = new GoalCounter(node["GoalNode/GoalRed"], isShown: true, goal: null);
        _white = new GoalCounter(node["GoalNode/GoalWhite"], isFreestyle || team.TargetBallType == BallType.White, goal);
        _black = new GoalCounter(node["GoalNode/GoalBlack"], isFreestyle || team.TargetBallType == BallType.Black, goal);
        Refresh();
    }

    public Node Node { get; }

    public CustomSlider cueBallSlider { get; }

    public Node? IconOf(BallType type) => type switch
    {
        BallType.Red => _red.Icon,
        BallType.White => _white.Icon,
        BallType.Black => _black.Icon,
        _ => null,
    };

    public void MarkTurn(TeamData? operating) => _turnMark.Active = operating == _team;

    /// <summary>Shows the side's counts, flipping those that it has added to since the last time.</summary>
    public void Refresh()
    {
        _red.Show(_team.RedGoal, _team.hasInRed);
        _white.Show(_team.WhiteGoal, _team.hasInWhite);
        _black.Show(_team.BlackGoal, _team.hasInBlack);
        _score.Text = $"{_team.Score}";
        _team.hasInRed = _team.hasInWhite = _team.hasInBlack = false;
    }

    /// <summary>A message that follows another closely goes when the first one would have.</summary>
    public void ShowFoulMsg(FoulMsgType type)
    {
        _dialog.Get<Label>("BaseText").Text = Enum.IsDefined(type) ? Texts.Get($"FoulMsg.{type}") : "";
        _dialog.Active = true;
        _dialog.After(GameManager.FoulMsgShowTime, () => _dialog.Active = false);
    }
}
