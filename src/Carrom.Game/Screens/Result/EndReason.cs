using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Meta.Profile;
using Carrom.Game.Play;

namespace Carrom.Game.Screens.Result;

/// <summary>Why a match ended as it did, where the score alone does not say: on the board's last band and on the result.</summary>
public static class EndReason
{
    /// <returns>None when the match ended in the ordinary way.</returns>
    public static string? Of(TeamData? queenLeftBy, GameMode mode) => queenLeftBy switch
    {
        null => null,
        { Id: 0 } when mode == GameMode.AiMode => Texts.Get("GameForm.QueenLeftYours"),
        _ => Texts.Get("GameForm.QueenLeftOf", PlayerName.Shown(queenLeftBy.Name)),
    };

    /// <summary>Shows the reason on a label, or hides the label when there is none.</summary>
    public static void Show(Label label, TeamData? queenLeftBy, GameMode mode)
    {
        var reason = Of(queenLeftBy, mode);
        (label.Node.Active, label.Text) = (reason is not null, reason ?? "");
    }
}
