/*
 * Works out whose turn it is and what that side should do, and writes both on the match screen.
 * RefreshStatus runs when the form opens and on every update: it gets the advice from
 * CurrentAdvice, compares it and the team with the pair in _shownStatus, and touches the nodes
 * only when the pair differs. Heading supplies the words for the turn. A language change clears
 * _shownStatus, so the same pair is written again in the new language.
 */
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Meta.Profile;
using Carrom.Game.Play;
using Carrom.Game.Play.Stages;

namespace Carrom.Game.Screens.Match;

// Whose turn it is, and what they should do next.
public sealed partial class GameForm
{
    private (TeamData? Team, Advice Advice)? _shownStatus;

    /// <summary>Each has a text under "Advice." and its name.</summary>
    private enum Advice
    {
        Rolling,
        Waiting,
        PlaceAndPull,
        Pull,
        CoverQueen,
        MoveClear,
        PullFurther,
        LetGo,
        LetGoToCancel,
        Over,
    }

    /// <summary>
    /// Id 0 is the player's own side; a missing team gives false.
    /// </summary>
    private static bool IsComputersTurn => IsComputerMatch && Match.CurOperationTeam is { Id: not 0 };

    private static string Heading(TeamData? team) => team switch
    {
        null when IsStage => Texts.Get(Setup.StageStar == StageTarget.MostStars ? "GameForm.StageThreeStars" : "GameForm.StageNoShots"),
        null => Texts.Get("GameForm.Over"),
        _ when IsStage => Texts.Get("GameForm.StageGoal"),
        { Id: 0 } when IsComputerMatch => Texts.Get("GameForm.YourTurn"),
        _ => Texts.Get("GameForm.TurnOf", PlayerName.Shown(team.Name)),
    };

    private void RefreshStatus()
    {
        var advice = CurrentAdvice();
        // A null team takes the turn mark off each panel and makes Heading choose its closing
        // words.
        var team = advice == Advice.Over ? null : Match.CurOperationTeam;
        if (_shownStatus == (team, advice))
        {
            return;
        }

        _shownStatus = (team, advice);
        foreach (var panel in _panels)
        {
            panel.MarkTurn(team);
        }

        var (plate, line) = (_content["StatusPlate"], _content["StatusLine"]);
        (plate.Active, line.Active) = (!IsTwoPlayerMatch && !IsGuiding, IsTwoPlayerMatch);
        var status = IsTwoPlayerMatch ? line : plate;
        var turn = status.Get<Label>("Turn");
        turn.Text = Heading(team);
        if (turn is ShorteningLabel heading)
        {
            // Only the name is cut short, never the words around it.
            var name = team is null ? "" : PlayerName.Shown(team.Name);
            // In a heading "Turn of Anna" the name starts at 8, so Part becomes 8..12. A heading
            // without the name, such as a stage's, gives -1 and an empty range.
            var at = name.Length == 0 ? -1 : heading.Text.IndexOf(name, StringComparison.Ordinal);
            heading.Part = at < 0 ? default : new Range(at, at + name.Length);
        }
        status.Get<Label>("Advice").Text = Texts.Get($"Advice.{advice}");
    }

    /// <summary>
    /// The first arm that fits wins, so the order matters: the computer's turn reads as Waiting
    /// even while the buttons are locked, and the cancel zone outranks a shown aim. Stages stop at
    /// Pull and never reach the advice on overlap or the queen.
    /// </summary>
    private Advice CurrentAdvice() => this switch
    {
        _ when Match.IsGameFinish => Advice.Over,
        _ when IsComputersTurn => Advice.Waiting,
        _ when !_menuBtn.Interactable => Advice.Rolling,
        { _pullStart: not null, _isOverCancelZone: true } => Advice.LetGoToCancel,
        { _pullStart: not null } => IsAimShown ? Advice.LetGo : Advice.PullFurther,
        _ when IsStage => Advice.Pull,
        _ when Match.CanOperation && Striker.IsOverlap => Advice.MoveClear,
        _ => Match.IsLastTurnInRed ? Advice.CoverQueen : Advice.PlaceAndPull,
    };
}
