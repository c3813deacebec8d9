/*
 * Keeps one side's panel in step with its TeamData. The constructor binds the template's nodes to
 * the team and fits the counters and the score to the kind of game. After that Refresh writes the
 * counts, MarkTurn lights the panel and ShowFoulMsg opens the bubble for a while. The last remark
 * is kept by type, not as text, so RefreshTexts can write it again in another language.
 */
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
    /// <summary>The remarks that speak of the side whose shot it was.</summary>
    private static readonly Dictionary<FoulMsgType, SideWords> AboutTheShooter = new()
    {
        [FoulMsgType.RedNeedOverWrite] = new(
            "FoulMsg.RedNeedOverWrite", "FoulMsg.RedNeedOverWriteComputer", "FoulMsg.RedNeedOverWriteOf"),
        [FoulMsgType.RedOverWriteSucceed] = new(
            "FoulMsg.RedOverWriteSucceed", "FoulMsg.RedOverWriteSucceedComputer", "FoulMsg.RedOverWriteSucceedOf"),
        [FoulMsgType.QueenBeforeCoin] = new(
            "FoulMsg.QueenBeforeCoin", "FoulMsg.QueenBeforeCoinComputer", "FoulMsg.QueenBeforeCoinOf"),
    };

    private readonly TeamData _team;
    private readonly GameMode _mode;
    private readonly Node _turnMark;
    private readonly Node _dialog;
    private readonly Label _score;
    private readonly GoalCounter _red;
    private readonly GoalCounter _white;
    private readonly GoalCounter _black;
    private FoulMsgType? _remark;

    /// <summary>
    /// The fields are set before RefreshTexts and Refresh are called, since both read the team and
    /// the nodes.
    /// </summary>
    public PlayerGameUI(Node node, CustomSlider slider, TeamData team, CreateGameData setup)
    {
        (Node, cueBallSlider, _team, _mode) = (node, slider, team, setup.gameMode);
        (_turnMark, _dialog) = (node["Turn"].Hidden(), node["Dialog"].Hidden());
        node.Active = true;

        // In a computer match the side with Id 1 is the computer; in other modes both sides get
        // the player's picture.
        var isComputer = setup.gameMode == GameMode.AiMode && team.Id == 1;
        UIUtils.ReplaceImageInAtlas(node.Get<Image>("HeadBg/Head"), isComputer ? Sprites.ComputerAvatar : Sprites.PlayerAvatar);
        RefreshTexts();

        var isFreestyle = setup.gameType == GameType.Freestyle;
        var score = node["Heading/ScoreBg"];
        var winningScore = setup.ballNum == GameManager.ShortRack
            ? GameManager.SixBallFreestyleWinScore
            : GameManager.NineBallFreestyleWinScore;
        score.Active = isFreestyle;
        score.Get<Label>("Goal").Text = $"/ {winningScore}";
        _score = score.Get<Label>("BaseText");

        // Freestyle is decided by the score, so its counters show no goal. Otherwise a side needs
        // as many pieces as ballNum says: with 9 the label reads "/ 9".
        int? goal = isFreestyle ? null : setup.ballNum;
        _red = new GoalCounter(node["GoalNode/GoalRed"], isShown: true, goal: null);
        // Outside freestyle a side sees only the colour it has to pocket; the queen's counter
        // above is always shown.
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

    /// <summary>
    /// A null team matches no panel and so clears the mark.
    /// </summary>
    public void MarkTurn(TeamData? operating) => _turnMark.Active = operating == _team;

    /// <summary>Shows the side's counts, flipping those that it has added to since the last time.</summary>
    public void Refresh()
    {
        _red.Show(_team.RedGoal, _team.hasInRed);
        _white.Show(_team.WhiteGoal, _team.hasInWhite);
        _black.Show(_team.BlackGoal, _team.hasInBlack);
        _score.Text = $"{_team.Score}";
        // The flags are used up here. Left set, they would make the next Refresh flip numbers that
        // had not changed.
        _team.hasInRed = _team.hasInWhite = _team.hasInBlack = false;
    }

    /// <summary>A message that follows another closely goes when the first one would have.</summary>
    public void ShowFoulMsg(FoulMsgType type)
    {
        // Stored first, because RefreshTexts takes the bubble's words from it.
        _remark = type;
        RefreshTexts();
        _dialog.Active = true;
        _dialog.After(GameManager.FoulMsgShowTime, () => _dialog.Active = false);
    }

    /// <summary>Writes the side's name and its last remark in the present language.</summary>
    public void RefreshTexts()
    {
        Node.Get<Label>("Heading/Name").Text = PlayerName.Shown(_team.Name);
        // Remarks about the shooter are worded by team and mode, and so are tried before the plain
        // "FoulMsg." key. No remark yet, or a value the enum does not define, leaves the bubble
        // empty.
        _dialog.Get<Label>("BaseText").Text = _remark switch
        {
            { } type when AboutTheShooter.TryGetValue(type, out var words) => words.For(_team, _mode),
            { } type when Enum.IsDefined(type) => Texts.Get($"FoulMsg.{type}"),
            _ => "",
        };
    }
}
