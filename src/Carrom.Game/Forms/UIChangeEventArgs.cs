using Carrom.Framework.Core;

namespace Carrom.Game.Forms;

/// <summary>The one notification from the game's logic to its open forms: a kind, and the payload that the kind names.</summary>
public sealed record UIChangeEventArgs(UIChangeEventType EventType, object? UserData = null)
{
    /// <summary>Tells every form that is open at the modules' next turn, those requested until then included.</summary>
    public static void Fire(UIChangeEventType eventType, object? userData = null) =>
        GameEntryBase.Event.Fire(new UIChangeEventArgs(eventType, userData));
}
