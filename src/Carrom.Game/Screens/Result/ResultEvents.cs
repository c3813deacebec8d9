/*
 * Picks the three event names that ResultForm reports for its showing and its two buttons.
 * ResultForm calls Of afresh for each report, so the names follow from the result alone and
 * nothing is kept between calls.
 */
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Play;

namespace Carrom.Game.Screens.Result;

/// <summary>The analytics events of the result screen, whose names depend on the mode and the outcome.</summary>
internal sealed record ResultEvents(string Show, string Home, string PlayAgain)
{
    /// <summary>
    /// The arms are tried from the top, so the AiMode ones must stay above those that accept any
    /// mode, or a win against the computer would be reported as one between friends. In each half a
    /// result that is neither Win nor Lose takes the draw's names.
    /// </summary>
    public static ResultEvents Of(ResultFormData result) => (result.GameMode, result.GameResultType) switch
    {
        (GameMode.AiMode, GameResultType.Win) => new(
            StatKey.VS_Computer_VictorySettlement_Show,
            StatKey.VictorySettlement_ReturnToHomePage_Click,
            StatKey.VictorySettlement_restart_Click),
        (GameMode.AiMode, GameResultType.Lose) => new(
            StatKey.VS_Computer_FailedToSettle_Show,
            StatKey.FailedToSettle_ReturnToHomePage_Click,
            StatKey.FailedToSettle_restart_Click),
        (GameMode.AiMode, _) => new(
            StatKey.VS_Computer_DrawSettlement_Show,
            StatKey.DrawSettlement_ReturnToHomePage_Click,
            StatKey.DrawSettlement_restart_Click),
        (_, GameResultType.Win) => new(
            StatKey.VS_Friends_VictorySettlement_Show,
            StatKey.VictorySettlement_ReturnToHomePage_Click1,
            StatKey.VictorySettlement_restart_Click1),
        (_, GameResultType.Lose) => new(
            StatKey.VS_Friends_FailedToSettle_Show,
            StatKey.FailedToSettle_ReturnToHomePage_Click1,
            StatKey.FailedToSettle_restart_Click1),
        _ => new(
            StatKey.VS_Friends_DrawSettlement_Show,
            StatKey.DrawSettlement_ReturnToHomePage_Click1,
            StatKey.DrawSettlement_restart_Click1),
    };
}
