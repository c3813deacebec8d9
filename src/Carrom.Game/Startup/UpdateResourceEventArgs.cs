namespace Carrom.Game.Startup;

/// <summary>Start-up has reached a stage.</summary>
/// <param name="UserData">With the two stages that end the launch screen, an action to run once it is gone.</param>
public sealed record UpdateResourceEventArgs(UpdateResourceEventType EventType, object? UserData = null)
{
    public static UpdateResourceEventArgs Create(UpdateResourceEventType eventType, object? userData = null) =>
        new(eventType, userData);
}
