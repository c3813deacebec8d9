using Carrom.Game.Data;
using Carrom.Game.Play;

namespace Carrom.Game.Meta.Profile;

/// <summary>
/// A text about one side, in the form that fits it: to the person in front of the screen as "you" against the computer, of
/// the computer as such, and of anyone else by name, which the last form takes before its other values.
/// </summary>
public sealed record SideWords(string ToYou, string OfComputer, string OfName)
{
    public string For(TeamData side, GameMode mode, params object?[] values) => (mode, side.Id) switch
    {
        (GameMode.AiMode, 0) => Texts.Get(ToYou, values),
        (GameMode.AiMode, _) => Texts.Get(OfComputer, values),
        _ => Texts.Get(OfName, [PlayerName.Shown(side.Name), .. values]),
    };
}
