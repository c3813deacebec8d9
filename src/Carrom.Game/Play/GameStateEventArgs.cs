/*
 * Pairs a match event with an untyped payload and sends it through the shared event dispatcher.
 */
using Carrom.Framework.Core;

namespace Carrom.Game.Play;

/// <summary>The match's own notification to its screen.</summary>
public sealed record GameStateEventArgs(GameStateEventType EventType, object? UserData = null)
{
    /// <summary>
    /// The compiler can't check the payload against the type: EndTurn needs a float, so pass 1f,
    /// not 1.
    /// </summary>
    public static void Fire(GameStateEventType eventType, object? userData = null) =>
        GameEntryBase.Event.Fire(new GameStateEventArgs(eventType, userData));
}
