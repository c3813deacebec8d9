/*
 * Plays a short timed scene over the match and grants the tutorial's reward at its end. OnInit
 * keeps the nodes and the resting place of each prop, which must be read before a flight has moved
 * them. OnOpen puts everything back and starts HandOver, which waits, starts the fades and flights
 * together, and then books the reward and closes.
 */
using Carrom.Engine.Animation;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Game.Data;
using Carrom.Game.Forms;

namespace Carrom.Game.Screens.Match;

/// <summary>Shows the tutorial's gift of one of each prop, flies it to the prop button, books it and closes.</summary>
public sealed class FinishGuideGiftForm : MyQJXViewForm
{
    private const float ShowSeconds = 1;
    private const float FlightSeconds = 1;
    private const float VanishSeconds = 0.3f;
    private const float LandedScale = 0.3f;

    private (Node Node, Vector2 Home)[] _props = [];
    private Node[] _setting = [];

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        _props = [.. Node["Content/Props"].Children.Select(prop => (prop, prop.Position))];
        _setting = [Node["BgImage"], Node["Content/Light"], Node["Content/Words"]];
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Array.ForEach(_setting, part => part.Alpha = 1);
        foreach (var (prop, home) in _props)
        {
            (prop.Position, prop.Scale, prop.Alpha) = (home, Vector2.One, 1);
        }

        Node.Run(HandOver());
    }

    private IEnumerator<Wait> HandOver()
    {
        yield return Wait.Seconds(ShowSeconds);
        Array.ForEach(_setting, part => part.FadeTo(0, FlightSeconds));
        foreach (var (prop, _) in _props)
        {
            prop.MoveWorldTo(GameForm.PropBtnPos, FlightSeconds);
            prop.ScaleTo(LandedScale, FlightSeconds);
            // The fade starts 1 - 0.3 = 0.7 seconds into the flight, so it ends just as the prop
            // lands.
            prop.FadeTo(0, VanishSeconds).Delayed(FlightSeconds - VanishSeconds);
        }

        // Starting the tweens does not hold up this routine; without a wait as long as the flight,
        // the form would close at once.
        yield return Wait.Seconds(FlightSeconds);
        PlayerService.Instance.GetGuideReward();
        Close();
    }
}
