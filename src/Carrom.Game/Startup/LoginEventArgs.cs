namespace Carrom.Game.Startup;

/// <summary>Logging in has reached a stage.</summary>
public sealed record LoginEventArgs(LoginEventType EventType, object? UserData = null)
{
    public static LoginEventArgs Create(LoginEventType eventType, object? userData = null) => new(eventType, userData);
}
