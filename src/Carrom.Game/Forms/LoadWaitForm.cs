using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Game.Forms;

/// <summary>Blocks the whole screen with a spinner and a word on what the game is doing.</summary>
public sealed class LoadWaitForm : Component
{
    public const float NoTimeOut = -1;

    private Alarm? _timeOut;

    /// <summary>Shows the tip, in place of any earlier one and its time-out, or ends the overlay.</summary>
    /// <param name="show">False ends it, without running anything.</param>
    /// <param name="tip">What the game is doing.</param>
    /// <param name="timeOut">The seconds of game time after which it ends by itself.</param>
    /// <param name="complete">Runs at the time-out.</param>
    public void OnShow(bool show, string tip, float timeOut, Action? complete)
    {
        _timeOut?.Cancel();
        if (!show)
        {
            Node.Destroy();
            return;
        }

        Node.Get<Label>("Main/Title").Text = tip;
        _timeOut = timeOut == NoTimeOut ? null : Node.After(timeOut, Node.Destroy + complete);
    }
}
