/*
 * Picks the analytics event names that fit the mode of the present match, so that a caller can
 * report Current.Show without testing the mode itself.
 */
using Carrom.Game.Play;
using static Carrom.Game.Meta.Analytics.StatKey;

namespace Carrom.Game.Screens.Match;

/// <summary>The analytics events of the match screen and its leave dialog, which each mode names differently.</summary>
internal sealed record ModeEvents(
    string Show,
    string MenuClick,
    string SettingsClick,
    string SettingsShow,
    string LeaveClick,
    string LeaveShow,
    string QuitClick,
    string ContinueClick,
    string BackClick)
{
    /// <summary>
    /// Arguments go by position and are all strings, so a swapped pair would compile and report the
    /// wrong event.
    /// </summary>
    private static readonly ModeEvents Computer = new(
        VS_Computer_Game_Show, Options_Click, SettingPopup_Click, SettingPopup_Show,
        ExitPopup_Click, ExitPopup_Show, Exit_Click, ExitPopupClosure_Click, Continue_Click);

    private static readonly ModeEvents TwoPlayers = new(
        VS_Friends_Game_Show, Options_Click1, SettingPopup_Click1, SettingPopup_Show1,
        ExitPopup_Click1, ExitPopup_Show1, Exit_Click1, ExitPopupClosure_Click1, Continue_Click1);

    private static readonly ModeEvents Stage = new(
        TrickGame_Show, TrickGame_Options_Click, TrickGame_SettingPopup_Click, TrickGame_SettingPopup_Show,
        TrickGame_ExitPopup_Click, TrickGame_ExitPopup_Show, TrickGame_Exit_Click, TrickGame_ExitPopupClosure_Click,
        TrickGame_Continue_Click);

    /// <summary>
    /// Reads the mode anew each time and so follows the match that GameManager holds. Any mode
    /// other than TwoPlayerMode and Stage gets the computer's names.
    /// </summary>
    public static ModeEvents Current => GameManager.Instance.CreateGameData.gameMode switch
    {
        GameMode.TwoPlayerMode => TwoPlayers,
        GameMode.Stage => Stage,
        _ => Computer,
    };
}
