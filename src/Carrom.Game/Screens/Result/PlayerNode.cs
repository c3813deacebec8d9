using System.Globalization;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Meta.Profile;
using Carrom.Game.Play;

namespace Carrom.Game.Screens.Result;

/// <summary>One side's row on the result screen: its name, the pieces that it has pocketed, and in Freestyle its points.</summary>
public sealed class PlayerNode : Component
{
    public void Show(TeamData side, bool showsPoints)
    {
        Node["Points"].Active = showsPoints;
        Show("Points", side.Score);
        Node.Get<Label>("Name").Text = PlayerName.Shown(side.Name);
        Show("WhiteGoal", side.WhiteGoal);
        Show("BlackGoal", side.BlackGoal);
        Show("RedGoal", side.RedGoal);
        Show("TotalGoal", side.GetGoalNum());
    }

    private void Show(string column, int count) => Node.Get<Label>(column).Text = count.ToString(CultureInfo.InvariantCulture);
}
